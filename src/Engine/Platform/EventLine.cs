/*
 * Serializes an event in memory as a single unindented JSON object, with time and kind ahead of
 * the caller's fields, and returns it without a trailing newline.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skyline.Engine.Platform;

/// <summary>One analytics event as one line of JSON: when, what kind, and its fields in the order given.</summary>
public static class EventLine
{
    public static string Build(DateTime time, string kind, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        using var buffer = new MemoryStream();
        // The writer holds back output until it is flushed, so this block must dispose it before
        // the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            foreach (var (name, value) in fields)
            {
                switch (value)
                {
                    case null: json.WriteNull(name); break;
                    case string s: json.WriteString(name, s); break;
                    case bool b: json.WriteBoolean(name, b); break;
                    case int i: json.WriteNumber(name, i); break;
                    case long l: json.WriteNumber(name, l); break;
                    case double d when double.IsFinite(d): json.WriteNumber(name, d); break;
                    // NaN and infinities land here because WriteNumber throws on them. Types
                    // without a case, such as float or decimal, also become text: 1.5m is written
                    // as "1.5" in quotes.
                    default: json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static KeyValuePair<string, object?> Field(string name, object? value) => new(name, value);
}
