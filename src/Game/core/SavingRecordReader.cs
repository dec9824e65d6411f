using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Skyline.Game.Core;

/// <summary>
/// Reads a saved record key by key onto a freshly constructed one, so a single impossible value (a string where
/// a number belongs, a number out of range, a null list) costs only that field and the rest of the player's
/// progress still loads. Fields the file lacks keep their defaults and keys the record lacks are dropped, each
/// told, because a save lacking a field every version writes has been damaged or edited.
/// </summary>
internal static class SavingRecordReader
{
    /// <summary>The record in the text, with what in it could not be taken as written.</summary>
    /// <exception cref="JsonException">The text is not JSON, or its JSON is not an object.</exception>
    /// <exception cref="InvalidDataException">The text holds no record: it is blank, the JSON literal null, or an
    /// object with none of the record's fields.</exception>
    public static T Read<T>(string text, SavingReadProblems problems) where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("it holds nothing but blank space");
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) throw new InvalidDataException("it holds null, not a record");
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the file holds a JSON {root.ValueKind}, not a record");

        var record = new T();
        var info = SavingJsonFormat.Compact.GetTypeInfo(typeof(T));
        var members = MembersByName(info);
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            if (!members.TryGetValue(entry.Name, out var member) || member.Set is null)
            {
                problems.Unknown.Add(entry.Name);
                continue;
            }
            found.Add(entry.Name);
            if (TryConvert(entry.Value, member.PropertyType, out var value)) member.Set(record, value);
            else problems.Rejected.Add(entry.Name);
        }
        if (found.Count == 0) throw new InvalidDataException("it holds none of the save's fields");
        problems.Missing.AddRange(FieldsEverySaveHolds(typeof(T), info).Where(name => !found.Contains(name)));
        return record;
    }

    /// <summary>The fields up to the last one the first version wrote, in the order they are written.</summary>
    private static IEnumerable<string> FieldsEverySaveHolds(Type type, JsonTypeInfo info)
    {
        var names = info.Properties.Select(p => p.Name).ToList();
        var last = type.GetCustomAttribute<FirstVersionFieldsAttribute>()?.LastField;
        var end = last is null ? names.Count : names.IndexOf(last) + 1;
        return names.Take(end);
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
