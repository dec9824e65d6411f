/*
 * Checks that the level label and its English line read "关卡 1" and "LEVEL 1" on the title, and
 * again on the HUD of the level that opens after SaveBufferScene is loaded.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.UI;

public sealed class EnglishLineTests
{
    private static string TextOf(string name) => SceneObject.Find(name)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_level_label_keeps_its_chinese_and_says_the_level_in_english_on_the_title_and_in_play()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        Assert.Equal(("关卡 1", "LEVEL 1"), (TextOf("Level"), TextOf("Level in English")));

        game.Host.Runtime.Scenes.LoadScene("SaveBufferScene");
        // The HUD does not exist until a level has opened, so its instance is awaited before its
        // labels are read.
        Assert.True(game.Host.RunUntil(() => GamePlay_GUI.Instance is not null, 900), "a level opens");
        game.Host.RunFrames(2);
        var hud = GamePlay_GUI.Instance!;
        Assert.Equal(("关卡 1", "LEVEL 1"), (hud.levelText!.Content, hud.levelTextEnglish!.Content));
    }
}
