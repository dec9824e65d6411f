/*
 * Builds both option sets once, when the type is first used, and shares them. SavingSystem writes
 * with either one, while SavingRecordReader takes its key-to-member map and its value conversion
 * from Compact, so a change to Compact alters reading as well as writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Skyline.Game.Core;

/// <summary>The two shapes a saved record is written in: compact with nulls (the save itself) and indented without nulls.</summary>
internal static class SavingJsonFormat
{
    public static readonly JsonSerializerOptions Compact = Create(indented: false, omitNulls: false);

    public static readonly JsonSerializerOptions IndentedWithoutNulls = Create(indented: true, omitNulls: true);

    private static JsonSerializerOptions Create(bool indented, bool omitNulls)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            DefaultIgnoreCondition = omitNulls ? JsonIgnoreCondition.WhenWritingNull : JsonIgnoreCondition.Never,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new SavingFloatConverter());
        // Any later change to the options throws, so the converter has to be added before this
        // call.
        options.MakeReadOnly();
        return options;
    }
}
