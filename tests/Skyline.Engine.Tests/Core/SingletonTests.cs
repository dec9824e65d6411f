/*
 * Checks the rule of one live instance for singleton components: the first to register keeps its
 * place, and a later one is destroyed with its whole object before it starts. The tests add
 * duplicates directly, through a template and through a scene load, then run frames and read the
 * counters on the managers and the calls noted by recorders. Destruction waits for the end of a
 * frame, so the order of Destroy, RunFrames and the assertions matters.
 */
namespace Skyline.Engine.Tests.Core;

public class SingletonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duplicate_goes_away_without_running_and_the_first_keeps_the_instance(bool duplicateBeforeFirstFrame)
    {
        using var engine = new EngineFixture();
        var first = new SceneObject("first").AddComponent<LevelManager>();
        // Covers both moments: the first manager has either already started or is still waiting
        // for its first frame when the duplicate arrives.
        if (!duplicateBeforeFirstFrame) engine.Host.RunFrames(1);
        var otherOnSameObject = engine.Record("second");

        var duplicate = otherOnSameObject.SceneObject.AddComponent<LevelManager>();
        engine.Host.RunFrames(2);

        Assert.Same(first, LevelManager.Instance);
        Assert.True(duplicate.SceneObject.IsDestroyed);
        Assert.Equal((0, 0, 0), (duplicate.Wakes, duplicate.Starts, duplicate.Updates));
        Assert.Equal((1, 1), (first.Wakes, first.Starts));
        // The recorder shares the duplicate's object and has not started yet, so it must go down
        // with that object without its Start being called.
        Assert.DoesNotContain("second.Start", engine.Calls);
    }

    [Fact]
    public void A_duplicate_inside_a_new_tree_does_not_run_either()
    {
        using var engine = new EngineFixture();
        var first = new SceneObject("first").AddComponent<LevelManager>();
        LevelManager? duplicate = null;
        var template = new Template("Managers", root =>
        {
            // Captured while Instantiate builds the tree, since the caller gets only the root
            // object back.
            duplicate = root.AddComponent<LevelManager>();
            root.AddChild("child").AddComponent<Recorder>(r => r.Calls = engine.Calls);
        });

        var copy = SceneObject.Instantiate(template);
        engine.Host.RunFrames(1);

        Assert.Same(first, LevelManager.Instance);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(1, first.Starts);
        Assert.Equal((0, 0), (duplicate!.Starts, duplicate.Updates));
        // The child holds no singleton itself, but it belongs to the rejected tree, so nothing at
        // all may be recorded for it.
        Assert.Empty(engine.Calls);
    }

    [Fact]
    public void The_instance_is_cleared_when_its_object_is_destroyed_and_a_new_one_can_register()
    {
        using var engine = new EngineFixture();
        var first = new SceneObject("first").AddComponent<LevelManager>();
        SceneObject.Destroy(first.SceneObject);
        // Destroy only marks the object, so the instance stays until the frame ends. A replacement
        // is therefore created after RunFrames.
        Assert.Same(first, LevelManager.Instance);
        engine.Host.RunFrames(1);
        Assert.Null(LevelManager.Instance);

        var second = new SceneObject("second").AddComponent<LevelManager>();
        Assert.Same(second, LevelManager.Instance);
    }

    [Fact]
    public void A_kept_singleton_survives_loads_and_a_copy_the_next_scene_brings_goes_away()
    {
        using var engine = new EngineFixture(scenes:
        [
            ("Level", _ =>
            {
                new SceneObject("level manager").AddComponent<LevelManager>();
                new SceneObject("kept manager copy").AddComponent<KeptManager>();
            }),
        ]);
        var kept = new SceneObject("kept manager").AddComponent<KeptManager>();
        // This manager is not kept across loads, so its object must go and give up its place
        // before the scene's own LevelManager can register.
        var level = new SceneObject("old level manager").AddComponent<LevelManager>();

        engine.Host.LoadScene("Level");
        engine.Host.RunFrames(1);

        Assert.Same(kept, KeptManager.Instance);
        Assert.True(kept.SceneObject.Persistent && kept.IsAlive);
        Assert.Equal(1, kept.Starts);
        Assert.True(level.IsDestroyed);
        Assert.NotNull(LevelManager.Instance);
        // The new manager must be the one the scene brought: had it been treated as a duplicate of
        // the old one, no instance would be left.
        Assert.NotSame(level, LevelManager.Instance);
        Assert.Null(SceneObject.Find("kept manager copy"));
    }
}
