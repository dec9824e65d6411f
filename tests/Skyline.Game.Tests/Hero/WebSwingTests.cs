/*
 * Follows a web line through its life on the hero stage: the press that shoots it, the pull or the
 * catch while it holds, and the release or attack that ends it. Tests press a world point through
 * HeroFixture, advance the Host by frames or seconds, then read the hero's body, the flags on
 * Player, the animator, and the recorded sounds and taps. A line can outlive a quick release by
 * HeroTuning.ShortestLine, so tests that check the state after letting go run for that long,
 * either before or after Release. The last tests cover the wait after a reset and the recovery
 * from a broken velocity.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

public class WebSwingTests
{
    /// <summary>
    /// On the near face of the fixture's wall, which is the wall's centre x less 1.
    /// </summary>
    private static readonly Vector3 OnWall = new(7f, 0f, 0f);

    [Fact]
    public void A_press_with_nothing_to_hold_that_way_puffs_the_wrist_plays_the_shot_and_the_miss_and_taps_the_phone()
    {
        using var stage = new HeroFixture();

        // Straight up and past the tap plane's top: the only wall is far off to the right.
        stage.Press(new Vector3(0f, 10.5f, 0f));

        Assert.True(stage.Player.webShooter!.webShotEffect!.IsPlaying);
        Assert.Contains("WebShoot", stage.SoundsPlayed);
        Assert.Contains("WebMiss", stage.SoundsPlayed);
        Assert.Equal(1, stage.Haptics.Taps);
        Assert.False(stage.Player.isSwinging);
    }

    [Fact]
    public void A_line_held_on_a_roof_up_to_the_side_carries_the_hero_under_it_and_a_release_there_keeps_the_speed()
    {
        using var stage = new HeroFixture();
        stage.Wall(new Vector3(-5f, 8f, 0f), new Vector3(3f, 1f, 4f));
        var anchorX = -5f;

        stage.Press(new Vector3(-5f, 7.5f, 0f));
        Assert.True(stage.Player.isSwinging);

        var lowest = float.MaxValue;
        var passed = false;
        // Stops on the first frame that finds the hero left of the anchor, so its velocity can be
        // read near the bottom of the arc. After 240 frames the swing counts as failed.
        for (var frame = 0; frame < 240 && !passed; frame++)
        {
            stage.Host.RunFrames(1);
            var at = stage.Hero.Body.Position;
            lowest = MathF.Min(lowest, at.Y);
            passed = at.X < anchorX;
        }
        Assert.True(passed, $"the hero never got under the anchor: at {stage.Hero.Body.Position}");
        Assert.True(lowest < -0.3f, $"the line let the hero drop into an arc rather than dragging it at the anchor: lowest {lowest}");

        // Let go at the bottom of the arc: the hero flies on with the speed the swing gave it.
        var atRelease = stage.Hero.Body.Velocity;
        stage.Release();
        stage.Host.RunSeconds(HeroTuning.ShortestLine);
        Assert.False(stage.Player.isSwinging);
        stage.Host.RunFrames(6);
        var after = stage.Hero.Body.Velocity;
        Assert.True(atRelease.X < -6f, $"the swing carried the hero across fast: {atRelease}");
        // The hero flies left, so speeds are negative and a smaller number is faster: a release at
        // -10 must still be below -8.5 once the line has gone and six more frames have run.
        Assert.True(after.X < atRelease.X * 0.85f, $"the release kept the speed across: {atRelease} then {after}");
    }

    [Fact]
    public void A_line_held_on_a_roof_s_top_from_the_foot_of_its_wall_climbs_the_hero_over_the_edge_onto_it()
    {
        using var stage = new HeroFixture();
        stage.Host.RunFrames(1);
        // Half a unit from the wall's face at x = 7 and well under its top at y = 8. The press
        // below lands 0.2 above that top and 0.4 in from the face.
        stage.Hero.Body.Position = new Vector3(6.5f, 1f, 0f);
        stage.Hero.Body.Velocity = Vector3.Zero;

        stage.Press(new Vector3(7.4f, 8.2f, 0f));
        stage.Host.RunSeconds(3.5f);

        var at = stage.Hero.Body.Position;
        Assert.True(at.X > 7f && at.Y > 8.2f, $"the hero stands on the roof, not against the wall under its edge: {at}");
    }

    [Fact]
    public void Held_on_the_far_side_the_swing_rises_again_past_the_anchor()
    {
        using var stage = new HeroFixture();
        stage.Wall(new Vector3(-5f, 8f, 0f), new Vector3(3f, 1f, 4f));

        stage.Press(new Vector3(-5f, 7.5f, 0f));
        var path = new List<Vector3>();
        for (var frame = 0; frame < 150; frame++)
        {
            stage.Host.RunFrames(1);
            path.Add(stage.Hero.Body.Position);
        }

        // The lowest point splits the path into fall and rise. Skip(bottom) keeps that point, so
        // the rise cannot come out negative.
        var bottom = path.IndexOf(path.MinBy(p => p.Y));
        var rise = path.Skip(bottom).Max(p => p.Y) - path[bottom].Y;
        // The anchor is at x = -5: the lowest point may lie less than one unit past it, and some
        // later point must be more than half a unit past it, which places the rise on the far
        // side.
        Assert.True(path[bottom].X > -6f && path.Skip(bottom).Any(p => p.X < -5.5f), $"the lowest point is near under the anchor: {path[bottom]}");
        Assert.True(rise > 1.5f, $"the hero rose {rise} past the bottom of the arc");
    }

    [Fact]
    public void A_press_on_a_wall_pulls_the_hero_towards_the_anchor_every_physics_step_until_release()
    {
        using var stage = new HeroFixture();
        stage.Press(OnWall);
        Assert.True(stage.Player.isSwinging);
        Assert.False(stage.Player.wallAttached);
        var anchor = stage.Player.attachSphere!.Transform.Position;
        Assert.Equal(HeroFixture.WallCentre.X - 1f, anchor.X, 2);

        var speeds = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            stage.Host.RunFrames(1);
            speeds.Add(stage.Hero.Body.Velocity.X);
        }
        // Pairs each sample with the next, five pairs from six samples, and wants strict growth: a
        // single push at the press would not keep raising the speed.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"speed towards the wall grows: {string.Join(", ", speeds)}"));
        Assert.True(stage.Player.lr!.Enabled);
        // Point 1 is the line's far end. It must equal the anchor taken right after the press, so
        // the anchor has to stay put while the hero is pulled.
        Assert.Equal(anchor, stage.Player.lr.GetPosition(1));
        Assert.Equal("Swing", stage.Hero.Animator.CurrentState);

        // Once the line has lasted this long, a release takes effect at once; let go sooner, it
        // would still be holding when isSwinging is read below.
        stage.Host.RunSeconds(HeroTuning.ShortestLine);
        stage.Release();
        Assert.False(stage.Player.isSwinging);
        Assert.True(stage.Player.isFalling);
        Assert.False(stage.Player.lr.Enabled);
        stage.Host.RunFrames(2);
        Assert.Equal("Falling", stage.Hero.Animator.CurrentState);
    }

    [Fact]
    public void The_web_leaves_its_splat_where_the_line_holds_while_it_holds()
    {
        using var stage = new HeroFixture();
        var splat = stage.Player.attachSphere!.GetComponent<Skyline.Game.Enemies.WebAttach>()!.webAttachImage!;
        Assert.False(splat.ActiveSelf);

        stage.Press(OnWall);
        stage.Host.RunFrames(1);
        Assert.True(splat.ActiveSelf);
        Assert.True(Vector3.Distance(splat.Transform.Position, stage.Player.attachSphere.Transform.Position) < 0.01f);

        stage.Host.RunSeconds(HeroTuning.ShortestLine);
        stage.Release();
        stage.Host.RunFrames(1);
        Assert.False(splat.ActiveSelf);
    }

    [Fact]
    public void A_press_just_beside_a_wall_still_finds_it()
    {
        using var stage = new HeroFixture();
        stage.Hero.Body.Position = new Vector3(0f, 6f, 0f);

        // Aimed a little over the top of the wall (at y = 8): the line goes to the wall's upper end.
        stage.Press(new Vector3(7f, 8.6f, 0f));

        Assert.True(stage.Player.isSwinging, "the forgiving aim finds the wall");
        // The press was at 8.6, over the wall's top, so an anchor no higher than 8 shows that the
        // aim was brought back onto the wall.
        Assert.InRange(stage.Player.attachSphere!.Transform.Position.Y, 6f, 8f);
    }

    [Fact]
    public void While_attacking_no_swing_force_is_applied_and_the_line_is_hidden_though_the_finger_stays_down()
    {
        using var stage = new HeroFixture();
        stage.Press(OnWall);
        // Set by hand, with no enemy or punch involved. The frame that follows lets the hero act
        // on the flag before its speed is taken as the baseline.
        stage.Player.isAttacking = true;
        stage.Host.RunFrames(1);
        var before = stage.Hero.Body.Velocity.X;

        stage.Host.RunFrames(10);

        Assert.False(stage.Player.isSwinging);
        Assert.False(stage.Player.lr!.Enabled);
        // The wall is to the right, so a pull would raise X; the 1e-4 allows for rounding.
        Assert.True(stage.Hero.Body.Velocity.X <= before + 1e-4f, $"no pull while attacking: {before} then {stage.Hero.Body.Velocity.X}");
    }

    [Fact]
    public void A_hooked_loose_object_in_reach_is_caught_once_and_with_no_enemy_about_dropped()
    {
        using var stage = new HeroFixture();
        var crate = stage.LooseObject(new Vector3(4f, 0f, 0f));

        stage.Press(new Vector3(4f, 0f, 0f));
        Assert.True(stage.Player.wallAttached);
        stage.Host.RunSeconds(0.15f);
        Assert.True(stage.Player.throwSequenceNow);
        Assert.Equal(crate.SceneObject, stage.Player.heldObject);
        Assert.Equal("Throw", stage.Hero.Animator.LastTrigger);

        stage.Host.RunSeconds(1.5f);

        // A release without a target is counted in Drops and one with a target in Throws, so these
        // two checks together mean one release, not aimed at anything.
        Assert.Equal(1, crate.Drops);
        Assert.Empty(crate.Throws);
        Assert.False(stage.Player.throwSequenceNow);
        Assert.Equal(Engine.Physics.LayerMask.NameToLayer("Object"), crate.SceneObject.Layer);
    }

    [Fact]
    public void A_real_crate_caught_with_no_enemy_about_drops_rather_than_flying_at_the_pressed_point()
    {
        using var stage = new HeroFixture();
        var crate = Content.Templates.LooseObjectTemplates.Crate.Instantiate(null, new Vector3(4f, 0f, 0f), null);
        stage.Host.RunFrames(1);

        stage.Press(crate.Transform.Position);
        // RunUntil returns false when its limit runs out, so a crate that is not caught and a
        // throw that does not end fail with different messages.
        Assert.True(stage.Host.RunUntil(() => stage.Player.throwSequenceNow, 60), "the crate was caught");
        Assert.True(stage.Host.RunUntil(() => !stage.Player.throwSequenceNow, 120), "the throw ended");
        Assert.Equal(Core.GameLayers.Object, crate.Layer);
        var body = crate.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.Length() < 8f, $"the crate was let go, not thrown: {body.Velocity}");
    }

    [Fact]
    public void The_throw_recoil_is_an_impulse_of_ten_away_from_the_tapped_point_when_no_enemy_is_about()
    {
        using var stage = new HeroFixture();
        var crate = stage.LooseObject(new Vector3(4f, 0f, 0f));
        stage.Press(new Vector3(4f, 0f, 0f));
        stage.Host.RunUntil(() => crate.Drops > 0, 120);
        // Read as soon as the drop is seen and before the next frame, so the recoil falls between
        // this value and the one read after that frame.
        var before = stage.Hero.Body.Velocity;
        var heroAt = stage.Hero.Body.Position;

        stage.Host.RunFrames(1);

        var away = Vector3.Normalize(heroAt - stage.Player.lookSphere!.Transform.Position);
        // The dot product keeps the part of the velocity change that points away from the tapped
        // point. With a recoil of ten the accepted range is 9 to 10.5, which leaves room for other
        // forces in that frame.
        var kick = Vector3.Dot(stage.Hero.Body.Velocity - before, away);
        Assert.InRange(kick, Player.ThrowRecoil * 0.9f, Player.ThrowRecoil * 1.05f);
    }

    [Fact]
    public void In_gesture_mode_presses_are_left_to_the_gesture_reader_and_a_swipe_shoots_along_its_direction()
    {
        using var stage = new HeroFixture();
        stage.Player.swipeControls = true;
        var hooked = 0;
        stage.Player.gestureHooked = () => hooked++;

        stage.Press(OnWall);
        Assert.False(stage.Player.isSwinging);
        Assert.DoesNotContain("WebShoot", stage.SoundsPlayed);

        stage.Player.SwipePlayer(new Vector2(1f, 0f));
        // The second swipe comes while the first line holds and must add nothing: the checks below
        // want one WebShoot and one tap for both.
        stage.Player.SwipePlayer(new Vector2(1f, 0.1f));
        Assert.True(stage.Player.isSwinging);
        Assert.False(stage.Player.wallAttached);
        Assert.Single(stage.SoundsPlayed, "WebShoot");
        Assert.Equal(1, stage.Haptics.Taps);
        Assert.Equal(0, hooked);
    }

    [Fact]
    public void After_a_reset_the_hero_waits_at_its_start_and_the_next_press_starts_it_with_a_jump()
    {
        using var stage = new HeroFixture();
        var positioner = stage.Stage.AddChild("Positioner").AddComponent<ZovareduvPositioner>(p =>
        {
            p.zovareduvGameObject = stage.Hero.Root;
            p.startingPosition = new Vector3(-2f, 1f, 0f);
        });
        stage.Host.RunSeconds(0.5f);

        positioner.ResetZovareduv();
        stage.Host.RunFrames(5);
        Assert.True(stage.Hero.Body.IsKinematic);
        // Exact equality after five frames can hold because gravity does not move a kinematic
        // body.
        Assert.Equal(new Vector3(-2f, 1f, 0f), stage.Hero.Body.Position);

        stage.Press(OnWall);
        Assert.False(stage.Hero.Body.IsKinematic);
        Assert.False(positioner.gameReset);
        Assert.True(stage.Player.isSwinging);
        // The same press on the wall gives Swing when the hero is already in play; here, where it
        // also ends the wait, the state is JumpUp although the line holds.
        Assert.Equal("JumpUp", stage.Hero.Animator.CurrentState);
    }

    [Fact]
    public void A_body_that_loses_its_numbers_is_put_back_where_it_last_was()
    {
        using var stage = new HeroFixture();
        stage.Host.RunFrames(10);
        var before = stage.Hero.Body.Position;

        // NaN spreads through any sum it enters, so a physics step would carry it from the
        // velocity into the position.
        stage.Hero.Body.Velocity = new Vector3(float.NaN, 0f, 0f);
        stage.Host.RunFrames(2);

        var after = stage.Hero.Body.Position;
        Assert.True(float.IsFinite(after.X) && float.IsFinite(after.Y), $"the hero is somewhere: {after}");
        Assert.True(Vector3.Distance(before, after) < 0.5f);
        Assert.True(stage.Host.LogContains("put back"));
    }
}
