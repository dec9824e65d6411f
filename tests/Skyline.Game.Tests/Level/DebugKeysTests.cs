using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// The keys that help while building levels act in a debug build only: in the build players run they would heal,
/// hurt, hand out keys and fill the meter for nothing.
/// </summary>
public sealed class DebugKeysTests : IDisposable
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    private readonly GameFixture game = new(SceneNames.SaveBufferScene);

    public DebugKeysTests()
    {
        DailyRewardTaken.Today();
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(3);
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>Each key, what the game is brought to first, and whether the key then did its thing.</summary>
    public static TheoryData<string, Key, Action<HeadlessHost>, Func<bool>> Keys => new()
    {
        {
            "V revives the hero over a lost level", Key.V,
            host =>
            {
                ZovareDuvHealthBar.Instance!.ReduceHealth(10_000);
                host.RunSeconds(1f);
            },
            () => !GameStateManager.Instance!.gameLoose
        },
        {
            "Z takes twenty hit points", Key.Z, _ => { },
            () => ZovareDuvHealthBar.Instance!.currentHealth == ZovareDuvHealthBar.Instance.totalHealth - ZovareDuvHealthBar.TestDamage
        },
        { "W shows a test banner", Key.W, _ => { }, () => TextPrompt.Instance!.textPromptText1!.Content == "Wave 1/1" },
        { "K adds a key", Key.K, _ => { }, () => SavingLoadingManager.SavingData.keyCount == 1 },
        {
            "0 fills the win screen's meter", Key.Alpha0,
            host =>
            {
                GameStateManager.Instance!.OpenWinScreen();
                host.RunSeconds(FillMeter.StepDelay + 0.1f);
            },
            () => WinScreen.Instance!.skinRewardCanvas!.GetComponent<SilhouetteFill>()!.chestFillPercentage == SilhouetteFill.Steps
        },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_debugging_key_acts_only_in_a_debug_build(string reason, Key key, Action<HeadlessHost> before, Func<bool> acted)
    {
        before(Host);
        Assert.False(acted(), "nothing has pressed the key yet: " + reason);

        Host.Press(key);
        Host.RunFrames(2);

        Assert.True(acted() == DebugBuild, (DebugBuild ? "a debug build keeps the aid: " : "a release build drops the aid: ") + reason);
    }
}
