/*
 * Drives the title screen as a player does, with taps at the buttons' places on the screen and key
 * presses, on the headless game GameFixture boots. Each test runs two frames before it measures or
 * taps anything. Results are read from the active scene, the live objects, the save file and the
 * runtime's quit flag.
 */
using System.Text.Json;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Tests.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Flow;

public sealed class TitleScreenTests
{
    private static void TapObject(GameFixture game, string name)
    {
        // The tap goes to the middle of the object's screen rectangle through the host's input,
        // not to a click handler, so a button that is covered or misplaced can fail the test.
        var target = SceneObject.Find(name)!.GetComponent<RectTransform>()!;
        game.Host.Tap(target.ScreenRect.Center);
    }

    [Fact]
    public void PlayLeadsThroughTheSaveBufferToLevelOne()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        TapObject(game, "Play");
        Assert.True(game.RunUntilScene("SaveBufferScene", 5));
        Assert.True(game.RunUntilScene("LEVEL_1"));
    }

    [Fact]
    public void TheSoundToggleSwitchesTheIconAndSavesAtOnce()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        var icon = SceneObject.Find("Icon")!.GetComponent<Image>()!;
        Assert.Same(SoundIcons.On, icon.Sprite);
        TapObject(game, "Sound");
        Assert.Same(SoundIcons.Off, icon.Sprite);
        Assert.False(AudioLibraryGame.Instance!.sfx);
        // Read straight after the tap with no further frames run by the test, so a save put off
        // until later would fail here.
        Assert.False(JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement.GetProperty("sfx").GetBoolean());
        // The tap on the sound button must not also start the game.
        Assert.Equal("OpeningScene", game.Host.ActiveScene.Name);
    }

    [Fact]
    public void TheButtonsAndTheCoinCounterAlongTheTopDoNotOverlap()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        // The counter's coin sticks out of its pill, so it is measured on its own.
        ScreenBoxes.AssertApart("Vibration", "Rate", "Privacy", "Settings gear", "Sound", "Coin counter", "Coin", OpeningSceneBuilder.VersionLabelName);
    }

    [Fact]
    public void EscapeOnTheTitleAsksToCloseTheGame()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        // Checked before the key as well, so the request can only come from the press.
        Assert.False(game.Host.Runtime.QuitRequested);
        game.Host.Press(Key.Escape);
        Assert.True(game.Host.Runtime.QuitRequested);
    }
}
