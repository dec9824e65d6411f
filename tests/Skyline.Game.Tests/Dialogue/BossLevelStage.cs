using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

/// <summary>
/// Three small scenes on a headless host: a generator scene with the dialogue and boss managers (as the game's
/// level generator makes them), a level with the game's state machine, a win screen, the wave tracker and a boss
/// point, and a scene after it.
/// </summary>
internal sealed class BossLevelStage : IDisposable
{
    public const string Generator = "Generator";
    public const string Level = "Level";
    public const string After = "After";
    public static readonly Vector3 BossPoint = new(2f, 9f, 0f);

    public BossLevelStage()
    {
        var catalogue = new SceneCatalogue()
            .Add(Generator, _ =>
            {
                DialoguePanelBuilder.Build();
                new SceneObject("BossLevelManger").AddComponent<BossLevelManger>();
            })
            .Add(Level, _ =>
            {
                var winScreen = new SceneObject("WinScreen");
                new SceneObject("GameStateManager").AddComponent<GameStateManager>(s =>
                {
                    s.winScreen = winScreen;
                    LevelStateWiring.Wire(s);
                });
                new SceneObject("HomeScreen_UI").AddComponent<HomeScreen_UI>();
                new SceneObject("WaveTracker").AddComponent<WaveTracker>();
                new SceneObject("Boss point").AddComponent<EnemySpawnPoint>(p => p.bossSpawnPoint = true).Transform.Position = BossPoint;
            })
            .Add(After, _ => { });
        Host = new HeadlessHost(catalogue);
        UiSystem.Install(Host.Runtime);
        Persistent = new SceneObject("PersistentWorldData").AddComponent<PersistentWorldData>();
        Host.LoadScene(Generator);
    }

    public HeadlessHost Host { get; }
    public PersistentWorldData Persistent { get; }
    public GameStateManager State => GameStateManager.Instance!;
    public bool WinScreenShown => State.winScreen!.ActiveSelf;

    public static World World(bool meeting = true, bool start = true, bool end = true) => new()
    {
        bossChatMeeting = meeting ? DialogueStage.Script("V: Meet me.", "H: Met.") : null,
        bossChatStartBossBattle = start ? DialogueStage.Script("V: Fight me.", "H: Gladly.") : null,
        bossChatEndBossBattle = end ? DialogueStage.Script("V: Curses!", "H: Told you.") : null,
    };

    /// <summary>What the level generator does for a level of this world and event, then the load of the level.</summary>
    public void EnterLevel(World world, string levelEvent)
    {
        Persistent.UpdateWorld(world);
        Persistent.UpdateWorldLevelEvent(levelEvent);
        Host.LoadScene(Level);
        // The tracker starts its line-up, and the boss, two frame ends after the level's first frame.
        Host.RunFrames(3);
    }

    /// <summary>Presses start, which opens the level's waiting dialogue, and skips it as soon as its buttons show, as a hurried player would.</summary>
    public void SkipOpeningDialogue()
    {
        HomeScreen_UI.Instance!.StartGame();
        var dialogue = DialougeSystemManager.Instance!;
        Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveSelf);
        dialogue.SkipButton();
    }

    public void Dispose() => Host.Dispose();
}
