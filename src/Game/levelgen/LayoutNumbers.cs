/*
 * Fills the caller's span from the JSON array under the reader; both vector converters use it, and
 * the span's length sets how many numbers the array must hold.
 */
using System.Text.Json;

namespace Skyline.Game.LevelGen;

/// <summary>Reads a fixed-length JSON array of finite numbers, failing with a message a designer can act on.</summary>
internal static class LayoutNumbers
{
    public static void ReadArray(ref Utf8JsonReader reader, scoped Span<float> values, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {shape}");
        for (var i = 0; i < values.Length; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected {shape} with {values.Length} numbers");
            if (!reader.TryGetSingle(out values[i]) || !float.IsFinite(values[i])) throw new JsonException($"a number of {shape} is out of range");
        }
        // Ending on the closing bracket rejects extra numbers and leaves the reader where a
        // converter has to stop.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException($"expected {shape} with only {values.Length} numbers");
    }
}
