/*
 * Tests the camera that follows the hero: where it settles, how a shake passes, when it starts to
 * move and which layers it stops drawing. The tests need a HeroFixture, and StillHero adds a hero
 * that stays put, so the resting place can be worked out once and compared later.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Hero;

public class CameraFollowTests
{
    private static HeroFixture StillHero()
    {
        var stage = new HeroFixture();
        // A kinematic body is not pulled down by gravity; a falling hero would keep moving the
        // point the camera heads for.
        stage.Hero.Body.IsKinematic = true;
        stage.Hero.Body.Position = new Vector3(2f, 1f, 0f);
        return stage;
    }

    [Fact]
    public void The_camera_closes_on_the_hero_plus_its_offset_and_a_shake_leaves_it_there()
    {
        using var stage = StillHero();
        var camera = stage.CameraFollow;
        var rest = stage.Hero.Body.Position + camera.offset;
        stage.Host.RunFrames(120);
        Assert.True(Vector3.Distance(rest, camera.Transform.Position) < 1e-3f, $"the camera settles at {camera.Transform.Position}");

        camera.Shake(0.1f, 0.15f);
        stage.Host.RunFrames(2);
        var moved = Vector3.Distance(rest, camera.Transform.Position);
        // The lower limit proves that the shake moves the camera, the upper one that it strays no
        // further than 0.1.
        Assert.InRange(moved, 1e-4f, 0.1f);

        // Waits 0.3 s, twice the 0.15 given to Shake, before asking for the resting place again.
        stage.Host.RunSeconds(0.3f);
        Assert.True(Vector3.Distance(rest, camera.Transform.Position) < 1e-3f, "the shake dies away without moving the camera");
    }

    [Fact]
    public void The_camera_waits_until_play_starts_and_pins_the_close_up_at_the_end()
    {
        using var stage = new HeroFixture(play: false);
        var start = stage.CameraFollow.Transform.Position;
        stage.Host.RunFrames(30);
        Assert.Equal(start, stage.CameraFollow.Transform.Position);

        // Play has to start first, since the camera stands still until then. A single frame must
        // then make the offset equal to zoomOffset, so it is set outright and not eased.
        stage.State.StartGameNormally();
        stage.State.endZoom = true;
        stage.Host.RunFrames(1);
        Assert.Equal(stage.CameraFollow.zoomOffset, stage.CameraFollow.offset);
    }

    [Fact]
    public void At_the_end_of_a_level_the_camera_drops_the_walls_and_keeps_the_hero()
    {
        using var stage = StillHero();

        stage.CameraFollow.SwitchCullingMask();

        Assert.False(stage.Camera.RendersLayer(GameLayers.Walls));
        Assert.False(stage.Camera.RendersLayer(GameLayers.Object));
        Assert.True(stage.Camera.RendersLayer(GameLayers.Player));
    }
}
