using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.Hero;

public class WallReachTests
{
    /// <summary>
    /// In every level, from the hero's start, a press on any wall or roof face that shows on the screen gives a
    /// line: the tap plane is under every such press and the line finds that wall or the first one in its way.
    /// </summary>
    [Fact]
    public void From_the_start_of_every_level_a_press_on_any_wall_in_view_gives_a_line()
    {
        using var game = new GameFixture(LevelSceneCatalogue.SceneName(1));
        var misses = new List<string>();
        var presses = 0;
        for (var n = 1; n <= LevelSceneCatalogue.LevelCount; n++)
        {
            game.Host.LoadScene(LevelSceneCatalogue.SceneName(n));
            game.Host.RunFrames(2);
            HomeScreen_UI.Instance!.SceneObject.SetActive(false);
            GameStateManager.Instance!.gamePlaying = true;
            var level = SceneObject.FindObjectOfType<LevelSceneRoot>()!;
            var hero = Player.Instance!;
            foreach (var box in level.Layout.Walls.Concat(level.Layout.Rooftops))
            {
                if (box.Min.Z > 0f || box.Max.Z < 0f) continue;
                var from = hero.zovareDuvRB!.Position;
                var face = new Vector3(Math.Clamp(from.X, box.Min.X, box.Max.X), Math.Clamp(from.Y, box.Min.Y, box.Max.Y), 0f);
                var screen = Camera.Main!.WorldToScreenPoint(face);
                // The strip under the advert banner belongs to the banner, as on a phone.
                var bottom = AdOverlay.Instance?.banner is { ActiveSelf: true } banner ? banner.GetComponent<RectTransform>()!.ScreenRect.Y : Screen.Height;
                if (screen.X < 10f || screen.X > Screen.Width - 10f || screen.Y < 260f || screen.Y > bottom - 10f) continue;
                presses++;
                game.Host.Input.PointerDown(new Vector2(screen.X, screen.Y));
                game.Host.RunFrames(1);
                if (!hero.isSwinging) misses.Add($"level {n}: {box.Centre} from {from}");
                game.Host.Input.PointerUp();
                game.Host.RunFrames(1);
            }
        }
        Assert.True(presses > 100, $"only {presses} walls were in view");
        Assert.True(misses.Count == 0, string.Join("; ", misses));
    }
}
