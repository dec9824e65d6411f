/*
 * Compiles one GLSL program from the two sources below and draws each body with it through a
 * single Raylib material. The constructor looks up the uniform locations once. SetScene then
 * writes the values the bodies share (light, viewer, sky), and Draw writes those of one body
 * before issuing its draw call. Uniform values stay in the program until overwritten, so SetScene
 * must run before the draws that rely on it. Raylib needs an open window with its graphics context
 * throughout, from construction to Dispose.
 */
using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Skyline.Engine.Graphics;

/// <summary>
/// The one shader every body is drawn with: a soft, wrapped directional light over a sky-to-ground ambient,
/// a faint rim, then the material's haze (towards the sky's colour at that height of the screen, so a far body melts into
/// the backdrop painted behind it), its saturation (towards grey), its flash colour and its emission.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp, matModel and matNormal are names Raylib looks up by itself when it
    /// loads a shader and fills in DrawMesh; renaming one leaves it unfed. The normal is
    /// transformed with w = 0 so that translation does not affect it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Raylib fills colDiffuse from the material's albedo colour; the other uniforms are set by
    /// name from this class. lightDirection is the way the light travels, hence the minus. A
    /// surface edge-on to the light has a dot of 0, giving 0.4 / 1.4 = 0.29 and about 0.2 after the
    /// smoothstep; light reaches zero only at a dot of -0.4. Unlit skips the lighting alone: haze,
    /// saturation, flash and emission still apply. Flash and emission come after the greying, so
    /// they keep their colour on a grey body.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec4 flashColour;
        uniform float saturation;
        uniform vec3 emission;
        uniform float haze;
        uniform float unlit;
        uniform vec3 hazeTop;
        uniform vec3 hazeBottom;
        uniform float screenHeight;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 rimColour;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            // Wrapped light keeps the shadow side soft instead of black; the smoothstep gives a gentle painted band.
            float wrapped = clamp((dot(n, -lightDirection) + 0.4) / 1.4, 0.0, 1.0);
            float diffuse = smoothstep(0.0, 1.0, wrapped);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toViewer = normalize(viewPosition - worldPosition);
            float rim = pow(1.0 - clamp(dot(n, toViewer), 0.0, 1.0), 3.0);
            vec3 lit = colDiffuse.rgb * (ambient + lightColour * diffuse) + rimColour * rim * 0.6;
            lit = mix(lit, colDiffuse.rgb, unlit);
            // The haze comes before the saturation, so a far body greyed a little is duller than the sky it fades into.
            vec3 sky = mix(hazeBottom, hazeTop, clamp(gl_FragCoord.y / screenHeight, 0.0, 1.0));
            lit = mix(lit, sky, haze);
            float grey = dot(lit, vec3(0.299, 0.587, 0.114));
            lit = mix(vec3(grey), lit, saturation);
            lit += flashColour.rgb * flashColour.a;
            lit += emission;
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Locations are found by name, so each string in the constructor must match its GLSL uniform
    /// exactly. A name that is not found gives -1, and Raylib ignores values set there.
    /// </summary>
    private readonly int flashLocation;
    private readonly int saturationLocation;
    private readonly int emissionLocation;
    private readonly int hazeLocation;
    private readonly int unlitLocation;
    private readonly int hazeTopLocation;
    private readonly int hazeBottomLocation;
    private readonly int screenHeightLocation;
    private readonly int lightDirectionLocation;
    private readonly int lightColourLocation;
    private readonly int skyAmbientLocation;
    private readonly int groundAmbientLocation;
    private readonly int rimLocation;
    private readonly int viewPositionLocation;
    /// <summary>
    /// Shared by all draws: Draw overwrites its albedo colour for each body.
    /// </summary>
    private RlMaterial material;

    public LitShader(EngineLog log)
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // When compiling fails Raylib hands back its default shader, so drawing goes on without
        // the effects.
        if (shader.Id == Rlgl.GetShaderIdDefault()) log.Write("Graphics: the lit shader did not compile; bodies are drawn flat");
        flashLocation = Raylib.GetShaderLocation(shader, "flashColour");
        saturationLocation = Raylib.GetShaderLocation(shader, "saturation");
        emissionLocation = Raylib.GetShaderLocation(shader, "emission");
        hazeLocation = Raylib.GetShaderLocation(shader, "haze");
        unlitLocation = Raylib.GetShaderLocation(shader, "unlit");
        hazeTopLocation = Raylib.GetShaderLocation(shader, "hazeTop");
        hazeBottomLocation = Raylib.GetShaderLocation(shader, "hazeBottom");
        screenHeightLocation = Raylib.GetShaderLocation(shader, "screenHeight");
        lightDirectionLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColourLocation = Raylib.GetShaderLocation(shader, "lightColour");
        skyAmbientLocation = Raylib.GetShaderLocation(shader, "skyAmbient");
        groundAmbientLocation = Raylib.GetShaderLocation(shader, "groundAmbient");
        rimLocation = Raylib.GetShaderLocation(shader, "rimColour");
        viewPositionLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        material = Raylib.LoadMaterialDefault();
        // This copies a handle to the same GPU program, so values set through the shader field
        // reach whatever is drawn with this material.
        material.Shader = shader;
    }

    /// <summary>The light, the viewer, and the sky's top and bottom colours over a screen of the given height, which hazed bodies fade into.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 viewer, Colour skyTop, Colour skyBottom, int screenHeight)
    {
        // The fragment shader does not normalise the direction, so its length would scale the
        // light: (0, -2, 0) is sent as (0, -1, 0). Normalising a zero vector would give NaN, so a
        // near-zero one falls back to the dusk direction.
        var direction = lighting.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(lighting.Direction) : SceneLighting.Dusk.Direction;
        Raylib.SetShaderValue(shader, lightDirectionLocation, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColourLocation, lighting.LightColour.ToVector3() * lighting.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyAmbientLocation, lighting.SkyAmbient.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, groundAmbientLocation, lighting.GroundAmbient.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, rimLocation, lighting.RimColour.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, viewPositionLocation, viewer, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, hazeTopLocation, skyTop.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, hazeBottomLocation, skyBottom.ToVector3(), ShaderUniformDataType.Vec3);
        // The shader divides by this height, so it is kept at 1 or more.
        Raylib.SetShaderValue(shader, screenHeightLocation, (float)Math.Max(1, screenHeight), ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Writes each per-body uniform on every call, because a value left out would carry over from
    /// the body drawn before.
    /// </summary>
    public unsafe void Draw(RlMesh mesh, Material look, in Matrix4x4 world)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = look.BaseColour.ToRaylib();
        Raylib.SetShaderValue(shader, flashLocation, look.FlashColour.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, saturationLocation, look.Saturation, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, emissionLocation, look.Emission.ToVector3(), ShaderUniformDataType.Vec3);
        // GLSL's mix extrapolates outside 0 to 1, so a haze of 1.5 would overshoot the sky's
        // colour.
        Raylib.SetShaderValue(shader, hazeLocation, Math.Clamp(look.Haze, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, unlitLocation, look.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        // Raylib keeps matrices transposed relative to System.Numerics.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
    }

    /// <summary>Frees the material's maps and, with them, the shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(material);
}
