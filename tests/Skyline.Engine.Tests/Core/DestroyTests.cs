/*
 * Pins down when a destroy request takes effect and what it takes with it. The tests make requests
 * through SceneObject.Destroy, step the headless engine frame by frame, and read the outcome from
 * the objects' state and the fixture's shared call list.
 */
namespace Skyline.Engine.Tests.Core;

public class DestroyTests
{
    /// <summary>
    /// Frames are 1/60 s, so the count is delay / timeScale * 60: 1 s at half speed takes 120
    /// frames, 0.5 s at double speed 15. A delay of 0 or 0.01 s still waits for the end of one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.01f, 1f, 1)]
    public void A_destroy_takes_effect_at_the_end_of_the_frame_its_game_time_delay_runs_out(float delay, float timeScale, int frames)
    {
        using var engine = new EngineFixture();
        var target = engine.Record("target");
        engine.Host.RunFrames(1);
        Time.TimeScale = timeScale;

        SceneObject.Destroy(target.SceneObject, delay);
        // In the one-frame rows this runs no frames, so the next check shows that Destroy itself
        // leaves the object alive.
        engine.Host.RunFrames(frames - 1);
        Assert.True(target.SceneObject.IsAlive);
        engine.Host.RunFrames(1);

        Assert.True(target.SceneObject.IsDestroyed);
        Assert.Equal("target.OnDestroy", engine.Calls[^1]);
        Assert.Null(SceneObject.Find("target"));
    }

    [Fact]
    public void An_object_destroyed_during_a_frame_still_finishes_that_frame()
    {
        using var engine = new EngineFixture();
        var target = engine.Record("target", recordFrames: true);
        target.OnUpdate = self => SceneObject.Destroy(self.SceneObject);
        engine.Host.RunFrames(1);

        Assert.Equal(["target.Awake", "target.OnEnable", "target.Start", "target.Update", "target.LateUpdate", "target.OnDisable", "target.OnDestroy"], engine.Calls);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_destroying_a_component_leaves_its_object()
    {
        using var engine = new EngineFixture();
        var parent = engine.Record("parent");
        var child = engine.Record("child", parent: parent.SceneObject);
        var other = engine.Record("other");
        var extra = other.SceneObject.AddComponent<RoutineRunner>();
        engine.Host.RunFrames(1);
        engine.Calls.Clear();

        SceneObject.Destroy(parent.SceneObject);
        SceneObject.Destroy(other);
        engine.Host.RunFrames(1);

        Assert.True(child.SceneObject.IsDestroyed);
        Assert.True(other.IsDestroyed);
        Assert.True(other.SceneObject.IsAlive);
        Assert.Same(extra, other.SceneObject.GetComponent<RoutineRunner>());
        Assert.Null(other.SceneObject.GetComponent<Recorder>());
        // The component goes first although it was requested second, and the child goes before its
        // parent.
        Assert.Equal(["other.OnDisable", "other.OnDestroy", "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"], engine.Calls);
    }
}
