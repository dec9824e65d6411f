using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.LevelGen;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Levels;

/// <summary>
/// A level's buildings in the real window at 540 x 960, framed as play frames the hero's start: the walls and roofs a
/// line holds on must read as near and solid against the city behind them, in every world.
/// </summary>
public sealed class LevelReadingWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Pixels kept clear of a face's edge, where its outline, its neighbour and the multisampling blend.</summary>
    private const int Inset = 5;

    private readonly ITestOutputHelper output;

    public LevelReadingWindowTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<int, int> OneLevelOfEachWorld => new() { { 1, 0 }, { 7, 1 }, { 13, 2 }, { 19, 3 } };

    [WindowTheory]
    [MemberData(nameof(OneLevelOfEachWorld))]
    public void TheBuildingsALineHoldsOnStandOutFromTheCityBehindThem(int level, int world)
    {
        var layout = ShippedLayouts.Load(level);
        var eye = layout.HeroStart + HeroSceneBuilder.CameraOffset;
        var rotation = LookRotation.From(layout.HeroStart + HeroSceneBuilder.CameraLookOffset - eye, Vector3.UnitY);
        var shot = WindowRun.Capture(_ =>
        {
            var built = LevelSceneBuilder.Build(layout);
            LevelSceneDresser.Dress(built, GameWorlds.All[world]);
            var camera = built.SceneObject.Transform.Find("Main Camera")!;
            camera.Position = eye;
            camera.Rotation = rotation;
        }, frames: 4, width: Width, height: Height, keepAs: $"level-reading-{level}");
        var view = new CameraProjection(eye, rotation, LevelSceneDresser.CameraFieldOfView, 0.3f, 1000f, Width, Height);

        var play = layout.Walls.Concat(layout.Rooftops).ToList();
        var covers = play.Select(b => Outer(view, b)).ToList();
        var near = Sample(shot, play.Select((b, i) => (Front(view, b), covers.Where((_, j) => j != i).ToList())));
        var far = Sample(shot, layout.Scenery.Select(b => (Front(view, b), covers)));
        output.WriteLine($"level {level}: near {Describe(near)}; far {Describe(far)}");
        Assert.True(near.Count > 500 && far.Count > 500, $"level {level}: too little of either shows ({near.Count} near, {far.Count} far pixels)");

        var brightness = Median(near, Screenshot.Brightness) - Median(far, Screenshot.Brightness);
        var chroma = Median(near, c => Screenshot.Chroma(c)) - Median(far, c => Screenshot.Chroma(c));
        Assert.True(brightness >= 40f, $"level {level}: the buildings in play are only {brightness:F0} brighter than the city behind ({Describe(near)} against {Describe(far)})");
        Assert.True(chroma >= 45f, $"level {level}: the buildings in play are only {chroma:F0} more colourful than the city behind ({Describe(near)} against {Describe(far)})");

        // An edge against another building of the plane of play has that building beside it rather than an outline.
        var edges = play.SelectMany((b, i) => Edges(view, b).Where(e => !covers.Where((_, j) => j != i).Any(c => Inside(c, e.X, e.Y, 2 * Inset))))
            .Where(e => e.X is > 2 * Inset and < Width - 2 * Inset && e.Y is > 0 and < Height)
            .ToList();
        output.WriteLine($"level {level}: {edges.Count} silhouette edges checked");
        Assert.NotEmpty(edges);
        var bare = edges.Where(e => Enumerable.Range(-Inset, 2 * Inset + 1).Min(dx => Screenshot.Brightness(shot.At(e.X + dx, e.Y))) > 45f).ToList();
        Assert.True(bare.Count == 0, $"level {level}: no dark outline at the side of a building at {string.Join(", ", bare)}");
    }

    /// <summary>
    /// Where the outline should cross a building's left and right silhouette: at a height where both its front and its
    /// back face reach, so the silhouette there is an upright edge, halfway through what of that shows on the screen.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Edges(in CameraProjection view, LayoutBox box)
    {
        var front = Face(view, box, box.Max.Z);
        var back = Face(view, box, box.Min.Z);
        var top = Math.Max(0, Math.Max(front.Y0, back.Y0));
        var bottom = Math.Min(Height, Math.Min(front.Y1, back.Y1));
        if (bottom - top < 4 * Inset) return [];
        var y = (top + bottom) / 2;
        return [(Math.Min(front.X0, back.X0), y), (Math.Max(front.X1, back.X1), y)];
    }

    /// <summary>Every pixel (every other one, to keep it quick) of each face that no building of the plane of play covers.</summary>
    private static List<Colour> Sample(Screenshot shot, IEnumerable<((int X0, int Y0, int X1, int Y1) Face, List<(int X0, int Y0, int X1, int Y1)> Covers)> faces)
    {
        var pixels = new List<Colour>();
        foreach (var (face, covers) in faces)
            for (var y = Math.Max(0, face.Y0 + Inset); y < Math.Min(Height, face.Y1 - Inset); y += 2)
                for (var x = Math.Max(0, face.X0 + Inset); x < Math.Min(Width, face.X1 - Inset); x += 2)
                    if (!covers.Any(c => Inside(c, x, y, Inset))) pixels.Add(shot.At(x, y));
        return pixels;
    }

    private static bool Inside((int X0, int Y0, int X1, int Y1) r, int x, int y, int margin) =>
        x >= r.X0 - margin && x <= r.X1 + margin && y >= r.Y0 - margin && y <= r.Y1 + margin;

    /// <summary>The screen rectangle of a box's face towards the camera.</summary>
    private static (int X0, int Y0, int X1, int Y1) Front(in CameraProjection view, LayoutBox box) => Face(view, box, box.Max.Z);

    private static (int X0, int Y0, int X1, int Y1) Face(in CameraProjection view, LayoutBox box, float z) =>
        Rectangle(view, [new(box.Min.X, box.Min.Y, z), new(box.Max.X, box.Min.Y, z), new(box.Min.X, box.Max.Y, z), new(box.Max.X, box.Max.Y, z)]);

    /// <summary>The screen rectangle around the whole box, its sides and top included.</summary>
    private static (int X0, int Y0, int X1, int Y1) Outer(in CameraProjection view, LayoutBox box)
    {
        var corners = new List<Vector3>();
        foreach (var x in new[] { box.Min.X, box.Max.X })
            foreach (var y in new[] { box.Min.Y, box.Max.Y })
                foreach (var z in new[] { box.Min.Z, box.Max.Z })
                    corners.Add(new Vector3(x, y, z));
        return Rectangle(view, corners);
    }

    private static (int X0, int Y0, int X1, int Y1) Rectangle(in CameraProjection view, IReadOnlyList<Vector3> corners)
    {
        var projection = view;
        var points = corners.Select(c => projection.WorldToScreenPoint(c)).ToList();
        return ((int)points.Min(p => p.X), (int)points.Min(p => p.Y), (int)MathF.Ceiling(points.Max(p => p.X)), (int)MathF.Ceiling(points.Max(p => p.Y)));
    }

    private static float Median(List<Colour> pixels, Func<Colour, float> measure)
    {
        var values = pixels.Select(measure).OrderBy(v => v).ToList();
        return values[values.Count / 2];
    }

    private static string Describe(List<Colour> pixels) =>
        pixels.Count == 0 ? "nothing" : $"{pixels.Count} pixels, brightness {Median(pixels, Screenshot.Brightness):F0}, chroma {Median(pixels, c => Screenshot.Chroma(c)):F0}";
}
