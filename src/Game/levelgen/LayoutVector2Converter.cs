using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyline.Game.LevelGen;

/// <summary>Reads and writes a point of the play plane as a JSON array of two finite numbers, [x, y].</summary>
public sealed class LayoutVector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> values = stackalloc float[2];
        LayoutNumbers.ReadArray(ref reader, values, "[x, y]");
        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
