using Raylib_cs;

namespace Skyline.Engine.UI;

/// <summary>
/// Draws glyph quads over their outline fields: opaque out to the outline's width and fading across its soft edge,
/// centred on that width, in the quad's vertex colour.
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float width;
        uniform float edge;
        out vec4 finalColor;
        void main()
        {
            float distance = 1.0 - texture(texture0, fragTexCoord).r;
            float cover = clamp((width - distance) / edge + 0.5, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;

    private readonly Shader shader;
    private readonly int widthLocation;
    private readonly int edgeLocation;

    public OutlineShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        widthLocation = Raylib.GetShaderLocation(shader, "width");
        edgeLocation = Raylib.GetShaderLocation(shader, "edge");
    }

    /// <summary>Whether it compiled; without it outlines are left out rather than drawn as solid boxes.</summary>
    public bool Ready => shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Starts drawing outlines of a width with an edge so wide, both as shares of the fields' reach.</summary>
    public void Begin(float width, float edge)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, widthLocation, width, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, edgeLocation, edge, ShaderUniformDataType.Float);
    }

    /// <summary>Draws what was queued with the outline's values, then hands back to the default shader.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (Ready) Raylib.UnloadShader(shader);
    }
}
