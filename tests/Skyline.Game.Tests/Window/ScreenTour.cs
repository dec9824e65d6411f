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
/// <param name="Levels">How many levels are played; none for screens between levels alone, which end at the next level.</param>
/// <param name="ChestFill">The chest fill (or gift) meter's steps in the save at the start, with the chests stored.</param>
public sealed record ScreenTour(string Name, string Start, int Levels, bool TakesVideos, int ChestFill, int SlotsFilled, int Frames, int Width = 540, int Height = 960)
{
    public override string ToString() => $"{Name} at {Width} x {Height}";

    /// <summary>The first world's levels as a new player meets them, from the title.</summary>
    public static ScreenTour FirstWorld(bool takesVideos) =>
        new(takesVideos ? "levels 1-7 with videos" : "levels 1-7", GameScenes.OpeningScene, 7, takesVideos, 0, 0, 40_000);

    /// <summary>Plays the tour in the window and fails with every fault the audit met, and where.</summary>
    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-tour-").FullName;
        var pointer = new ScriptedInput();
        Watcher? watcher = null;
        BotLevelTally? tally = null;
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = folder,
            Frames = Frames,
            Width = Width,
            Height = Height,
            Seed = 1,
            Input = pointer,
            FrameDelta = 1f / 60f,
            Multisampling = false,
            Paced = false,
        });
        var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, Start);
            var record = SavingLoadingManager.SavingData;
            (record.chestFillPercentage, record.chestSlotsFilled) = (ChestFill, SlotsFilled);
            tally = BotBoot.Start(pointer, 1, Levels > 0 ? Levels : null, _ => { }, quitWhenDone: true, TakesVideos);
            watcher = new Watcher(runtime, this, Environment.GetEnvironmentVariable("SKYLINE_KEEP_SCREENSHOTS"));
            runtime.AddSystem(watcher);
        }, TextWriter.Null);

        Assert.Equal(0, code);
        if (Levels > 0) Assert.True(tally!.Finished, $"the bot should have played {Levels} level(s), played {tally.Levels.Count}");
        else Assert.True(watcher!.ReachedLevel, "the screens should have led on to a level");
        Assert.True(watcher!.Faults.Count == 0, string.Join("\n", watcher.Faults.Select(f => $"{f.Key} (on {f.Value})")));
    }

    /// <summary>Audits each drawn frame and keeps a picture of each screen once it has stood still for a while.</summary>
    private sealed class Watcher(EngineRuntime runtime, ScreenTour tour, string? keep) : IEngineSystem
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
