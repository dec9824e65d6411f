using Raylib_cs;
using Skyline.Engine;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Tests.UI;

namespace Skyline.Game.Tests.Window;

/// <summary>
/// The playtest bot plays in the real window while every frame is audited as a player sees it: no word cut by its
/// line's end, no two controls touching, no control drawn under another. With SKYLINE_KEEP_SCREENSHOTS set, each
/// screen is kept there once it has settled, named by the order it came in and what it offers.
/// </summary>
public sealed class ScreenTourWindowTests
{
    public sealed record Tour(string Name, string Start, int Levels, bool TakesVideos, int ChestFill, int SlotsFilled, int Frames, int Width = 540, int Height = 960)
    {
        public override string ToString() => $"{Name} at {Width} x {Height}";
    }

    /// <summary>The first world's levels as a new player meets them, then the meters this build can show instead of the
    /// silhouette and the chest opening, each followed (videos taken) until a level is on, at the window's default size
    /// and its smallest and largest. <see cref="Tour.Levels"/> is how many levels are played; none for the screens alone.</summary>
    public static TheoryData<Tour> Tours
    {
        get
        {
            // The bot turns the video offers down on one run and takes them (watching the adverts) on the other.
            var data = new TheoryData<Tour>
            {
                new("levels 1-7", GameScenes.OpeningScene, 7, false, 0, 0, 40_000),
                new("levels 1-7 with videos", GameScenes.OpeningScene, 7, true, 0, 0, 40_000),
            };
            foreach (var (width, height) in new[] { (540, 960), (405, 720), (900, 1600) })
            {
                data.Add(new Tour("chest fill", SceneNames.ChestFillReward, 0, true, 2, 1, 3_000, width, height));
                data.Add(new Tour("gift", SceneNames.GiftReward, 0, true, 4, 0, 3_000, width, height));
                data.Add(new Tour("chest opening", SceneNames.OpeningChest, 0, true, 0, 0, 3_000, width, height));
            }
            return data;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void EveryScreenOnTheWayReadsWholeAndEveryControlStandsApart(Tour tour)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-tour-").FullName;
        var pointer = new ScriptedInput();
        Watcher? watcher = null;
        BotLevelTally? tally = null;
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = folder,
            Frames = tour.Frames,
            Width = tour.Width,
            Height = tour.Height,
            Seed = 1,
            Input = pointer,
            FrameDelta = 1f / 60f,
            Multisampling = false,
            Paced = false,
        });
        var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, tour.Start);
            var record = SavingLoadingManager.SavingData;
            (record.chestFillPercentage, record.chestSlotsFilled) = (tour.ChestFill, tour.SlotsFilled);
            tally = BotBoot.Start(pointer, 1, tour.Levels > 0 ? tour.Levels : null, _ => { }, quitWhenDone: true, tour.TakesVideos);
            watcher = new Watcher(runtime, tour, Environment.GetEnvironmentVariable("SKYLINE_KEEP_SCREENSHOTS"));
            runtime.AddSystem(watcher);
        }, TextWriter.Null);

        Assert.Equal(0, code);
        if (tour.Levels > 0) Assert.True(tally!.Finished, $"the bot should have played {tour.Levels} level(s), played {tally.Levels.Count}");
        else Assert.True(watcher!.ReachedLevel, "the screens should have led on to a level");
        Assert.True(watcher!.Faults.Count == 0, string.Join("\n", watcher.Faults.Select(f => $"{f.Key} (on {f.Value})")));
    }

    /// <summary>Audits each drawn frame and keeps a picture of each screen once it has stood still for a while.</summary>
    private sealed class Watcher(EngineRuntime runtime, Tour tour, string? keep) : IEngineSystem
    {
        private const int Settle = 40;
        private readonly ScreenAudit audit = new();
        private readonly HashSet<string> kept = new();
        private string shown = "";
        private int shownFor;

        public IReadOnlyDictionary<string, string> Faults => audit.Faults;

        public bool ReachedLevel { get; private set; }

        public void Render()
        {
            var scene = runtime.Scenes.ActiveScene.Name;
            if (tour.Levels == 0 && scene.StartsWith("LEVEL_", StringComparison.Ordinal))
            {
                ReachedLevel = true;
                runtime.RequestQuit();
            }
            audit.Check($"{scene}, offering {string.Join(" / ", audit.ControlLabels)}");
            var key = $"{scene} {string.Join(" ", audit.ControlLabels)}";
            shownFor = key == shown ? shownFor + 1 : 0;
            shown = key;
            if (keep is null || shownFor != Settle || !kept.Add(key)) return;
            var name = new string(key.Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-').ToArray());
            var image = Raylib.LoadImageFromScreen();
            try
            {
                Raylib.ExportImage(image, Path.Combine(keep, $"{tour.Name.Replace(' ', '-')}-{tour.Width}-{kept.Count:00}-{name[..Math.Min(name.Length, 60)]}.png"));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
