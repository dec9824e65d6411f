namespace Skyline.Game.LevelGen;

/// <summary>The outcome of loading one layout: the layout, or the one line that says which file failed and why.</summary>
public sealed record LevelLayoutResult(LevelLayout? Layout, string? Error)
{
    public bool Succeeded => Layout is not null;

    public static LevelLayoutResult Loaded(LevelLayout layout) => new(layout, null);

    public static LevelLayoutResult Failed(string error) => new(null, error);
}
