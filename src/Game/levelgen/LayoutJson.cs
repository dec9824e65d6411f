using System.Text.Json;

namespace Skyline.Game.LevelGen;

/// <summary>The strict JSON settings of layout files: a misspelt, missing, repeated or null member is an error, not a default.</summary>
public static class LayoutJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            AllowDuplicateProperties = false,
        };
        options.Converters.Add(new LayoutVector3Converter());
        options.Converters.Add(new LayoutVector2Converter());
        return options;
    }
}
