using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyline.Game.Core;

/// <summary>
/// Writes a float in its shortest round-trip form with a decimal point even when integral (3.0, 0.2), so the
/// save reads as floats wherever it is opened. JSON has no NaN or infinity: NaN is written as 0.0 and an
/// infinity as the largest finite float of its sign, so the file always stays valid JSON.
/// </summary>
internal sealed class SavingFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
            throw new JsonException("expected a finite 32-bit number");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteRawValue(Format(value), skipInputValidation: true);

    public static string Format(float value)
    {
        if (float.IsNaN(value)) value = 0f;
        else if (float.IsPositiveInfinity(value)) value = float.MaxValue;
        else if (float.IsNegativeInfinity(value)) value = float.MinValue;
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }
}
