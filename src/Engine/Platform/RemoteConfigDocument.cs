using System.Globalization;
using System.Text.Json;

namespace Skyline.Engine.Platform;

/// <summary>
/// Reads a remote-configuration document: one JSON object of keys to plain values (text, number, true/false).
/// Anything else (a nested object, a list, an oversized document, too many or too long keys) makes the whole
/// document unusable, so a broken or hostile file can never half-apply.
/// </summary>
public static class RemoteConfigDocument
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxKeys = 256;
    public const int MaxKeyLength = 128;
    public const int MaxValueLength = 4096;

    /// <summary>The document's values as text; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static Dictionary<string, string> Parse(string text)
    {
        if (text.Length > MaxBytes) throw new InvalidDataException($"the document is larger than {MaxBytes} characters");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 2, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON ({e.Message})");
        }
        using (document)
        {
            try
            {
                return Values(document.RootElement);
            }
            catch (InvalidOperationException)
            {
                // A key or a value escapes half of a surrogate pair: it is not text.
                throw new InvalidDataException("a key or a value is not valid text");
            }
        }
    }

    private static Dictionary<string, string> Values(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not one JSON object of keys and values");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (values.Count == MaxKeys) throw new InvalidDataException($"it has more than {MaxKeys} keys");
            if (property.Name.Length is 0 or > MaxKeyLength) throw new InvalidDataException("a key is empty or too long");
            var value = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString() ?? string.Empty,
                JsonValueKind.Number => property.Value.GetRawText(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => throw new InvalidDataException($"the value of '{property.Name}' is not text, a number or true/false"),
            };
            if (value.Length > MaxValueLength) throw new InvalidDataException($"the value of '{property.Name}' is too long");
            values[property.Name] = value;
        }
        return values;
    }

    public static string Write(IReadOnlyDictionary<string, string> values) => JsonSerializer.Serialize(values);

    /// <summary>A default as the service keeps it: invariant text.</summary>
    public static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
