using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Skyline.Game.Core;

/// <summary>
/// Reads a saved record key by key onto a freshly constructed one, so a single impossible value (a string where
/// a number belongs, a number out of range, a null list) costs only that field and the rest of the player's
/// progress still loads. Keys the record lacks are ignored; fields the file lacks keep their defaults.
/// </summary>
internal static class SavingRecordReader
{
    /// <summary>The record in the text, or null when the text holds none (empty, or the JSON literal null).</summary>
    /// <exception cref="JsonException">The text is not JSON, or its JSON is not an object.</exception>
    public static T? Read<T>(string text, List<string> rejectedKeys) where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the file holds a JSON {root.ValueKind}, not a record");

        var record = new T();
        var members = MembersByName(SavingJsonFormat.Compact.GetTypeInfo(typeof(T)));
        foreach (var entry in root.EnumerateObject())
        {
            if (!members.TryGetValue(entry.Name, out var member) || member.Set is null) continue;
            if (TryConvert(entry.Value, member.PropertyType, out var value)) member.Set(record, value);
            else rejectedKeys.Add(entry.Name);
        }
        return record;
    }

    private static Dictionary<string, JsonPropertyInfo> MembersByName(JsonTypeInfo info)
    {
        var members = new Dictionary<string, JsonPropertyInfo>(info.Properties.Count, StringComparer.Ordinal);
        foreach (var member in info.Properties) members.TryAdd(member.Name, member);
        return members;
    }

    private static bool TryConvert(JsonElement element, Type type, out object? value)
    {
        try
        {
            value = element.Deserialize(type, SavingJsonFormat.Compact);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            value = null;
            return false;
        }
        return value is not null || AcceptsNull(type);
    }

    /// <summary>Strings may be null; a list may not, because the game appends to its lists without checking.</summary>
    private static bool AcceptsNull(Type type) =>
        Nullable.GetUnderlyingType(type) is not null
        || (!type.IsValueType && (type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type)));
}
