using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Docs;

/// <summary>
/// The README gives a number from the code by naming where it lives, as in `HeroTuning.Gravity` (16) or, for one
/// part of a vector, `HeroSceneBuilder.CameraOffset.Z` (20): every such mention must be the code's number, so a tuning change that the README is not brought along with fails here.
/// </summary>
public sealed partial class ReadmeNumbersTests
{
    [GeneratedRegex(@"`(?<type>[A-Z][A-Za-z0-9]*)\.(?<member>[A-Za-z][A-Za-z0-9]*)(?:\.(?<part>[XYZ]))?` \((?<value>-?[0-9]+(?:\.[0-9]+)?(?:/[0-9]+)?)")]
    private static partial Regex Citation();

    private static readonly Assembly[] Code = [typeof(HeroTuning).Assembly, typeof(EngineRuntime).Assembly];

    public static TheoryData<string, string, string> Citations()
    {
        var data = new TheoryData<string, string, string>();
        // A number the README gives twice is one case: the same row twice would only be skipped as a repeat.
        var seen = new HashSet<(string, string, string)>();
        foreach (Match m in Citation().Matches(File.ReadAllText(Checkout.PathOf("README.md"))))
        {
            var member = m.Groups["part"].Success ? $"{m.Groups["member"].Value}.{m.Groups["part"].Value}" : m.Groups["member"].Value;
            if (seen.Add((m.Groups["type"].Value, member, m.Groups["value"].Value))) data.Add(m.Groups["type"].Value, member, m.Groups["value"].Value);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Citations))]
    public void EveryNumberTheReadmeTakesFromTheCodeIsTheCodes(string type, string member, string written)
    {
        var inCode = ValueOf(type, member);
        Assert.True(Math.Abs(inCode - Parse(written)) <= 1e-4 * Math.Max(1.0, Math.Abs(inCode)),
            $"the README gives `{type}.{member}` as {written}; the code has {inCode.ToString("0.####", CultureInfo.InvariantCulture)}");
    }

    [Theory]
    [InlineData("16", 16.0)]
    [InlineData("0.25", 0.25)]
    [InlineData("1/60", 1.0 / 60.0)]
    [InlineData("-2.5", -2.5)]
    public void AWrittenNumberMayBeAFraction(string written, double value) => Assert.Equal(value, Parse(written), 9);

    private static double Parse(string written)
    {
        var parts = written.Split('/');
        var value = double.Parse(parts[0], CultureInfo.InvariantCulture);
        return parts.Length == 2 ? value / double.Parse(parts[1], CultureInfo.InvariantCulture) : value;
    }

    private static double ValueOf(string typeName, string memberPath)
    {
        var types = Code.SelectMany(a => a.GetTypes()).Where(t => t.Name == typeName && !t.IsNested).ToList();
        var found = Assert.Single(types);
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var names = memberPath.Split('.');
        var value = found.GetField(names[0], flags)?.GetValue(null) ?? found.GetProperty(names[0], flags)?.GetValue(null)
            ?? throw new MissingMemberException(typeName, names[0]);
        if (names.Length == 2) value = value.GetType().GetField(names[1])!.GetValue(value)!;
        return Convert.ToDouble(value, CultureInfo.InvariantCulture);
    }
}
