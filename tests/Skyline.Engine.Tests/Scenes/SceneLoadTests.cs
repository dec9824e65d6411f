/*
 * Runs scene loads through an EngineFixture and checks what survives them, in what order things
 * happen, and how a background load progresses, is cancelled or is refused. Engine builds the
 * fixture and hands back one list that both the Recorder components and the SceneLoaded handler
 * write to, so its order is the order of events across objects and scenes. Where only the next
 * load matters, a test clears the list first.
 */
using Skyline.Engine.Tests.Core;

namespace Skyline.Engine.Tests.Scenes;

public class SceneLoadTests
{
    [Fact]
    public void Persistent_trees_survive_a_load_and_everything_else_goes()
    {
        using var engine = Engine(out var calls);
        engine.Host.LoadScene("Town");
        var keeper = SceneObject.Find("keeper")!;
        var townHandle = engine.Host.ActiveScene.Handle;
        keeper.MarkPersistent();
        var rescued = SceneObject.Find("hostage")!;
        // The hostage is a child of local, which the load destroys, so marking it persistent has
        // to lift it out to the root.
        rescued.MarkPersistent();
        engine.Host.RunFrames(1);
        calls.Clear();

        engine.Host.LoadScene("Roof");

        Assert.Equal("Roof", engine.Host.ActiveScene.Name);
        Assert.True(keeper.IsAlive && keeper.Transform.Find("keeper's bag")!.SceneObject.IsAlive);
        Assert.True(rescued.IsAlive);
        Assert.Null(rescued.Transform.Parent);
        Assert.Equal(townHandle, keeper.SceneHandle);
        Assert.Null(SceneObject.Find("local"));
        Assert.NotNull(SceneObject.Find("roof"));
        // Keeper and hostage carry no Recorder, so they add nothing here. The old scene is torn
        // down before the new one wakes, and the notification comes last.
        Assert.Equal(["local.OnDisable", "local.OnDestroy", "roof.Awake", "roof.OnEnable", "loaded Roof"], calls);
    }

    /// <summary>
    /// Steps fill the first 0.9 of the progress: Tower's 0.25, 0.5 and 1 become 0.225, 0.45 and
    /// 0.9. One more frame stays at 0.9, and the fifth reaches 1, when the scene is replaced.
    /// </summary>
    [Theory]
    [InlineData("Roof", new[] { 0.3f, 0.6f, 0.9f, 0.9f, 1f })]
    [InlineData("Tower", new[] { 0.225f, 0.45f, 0.9f, 0.9f, 1f })]
    public void A_background_load_reports_rising_progress_and_replaces_the_scene_when_done(string scene, float[] progress)
    {
        using var engine = Engine(out var calls);
        engine.Host.LoadScene("Town");
        var local = SceneObject.Find("local")!;
        calls.Clear();

        var load = SceneManager.LoadSceneAsync(scene)!;
        Assert.Equal(0f, load.Progress);
        var seen = new List<float>();
        // The count of 20 ends the loop if the load doesn't finish. The checks run before each
        // frame, so Town must stay whole until the frame that completes the load.
        while (!load.IsDone && seen.Count < 20)
        {
            Assert.True(local.IsAlive);
            Assert.Equal("Town", engine.Host.ActiveScene.Name);
            engine.Host.RunFrames(1);
            seen.Add(load.Progress);
        }

        Assert.Equal(progress, seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(scene, engine.Host.ActiveScene.Name);
        Assert.True(local.IsDestroyed);
        Assert.Single(calls, c => c.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loaded_notification_comes_once_per_load_after_the_new_objects_woke()
    {
        using var engine = Engine(out var calls);

        engine.Host.LoadScene("Roof");
        SceneManager.LoadScene(engine.Runtime.Scenes.Catalogue.IndexOf("Town"));
        engine.Host.RunFrames(3);
        var load = SceneManager.LoadSceneAsync("Roof")!;
        engine.Host.RunUntil(() => load.IsDone);
        engine.Host.RunFrames(3);

        Assert.Equal(["loaded Roof", "loaded Town", "loaded Roof"], calls.Where(c => c.StartsWith("loaded", StringComparison.Ordinal)));
        Assert.Equal(calls.IndexOf("roof.OnEnable") + 1, calls.IndexOf("loaded Roof"));
        Assert.Equal(2, engine.Host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_newer_load_cancels_a_background_load_still_under_way()
    {
        using var engine = Engine(out var calls);
        var first = SceneManager.LoadSceneAsync("Roof")!;
        engine.Host.RunFrames(1);
        var second = SceneManager.LoadSceneAsync("Tower")!;
        engine.Host.RunFrames(1);
        SceneManager.LoadScene("Town");
        // Ten frames are twice the five a background load takes here, so one that hadn't been
        // cancelled would have replaced Town.
        engine.Host.RunFrames(10);

        Assert.True(first.Cancelled && second.Cancelled);
        // A cancelled load stays not done, so code that waits for one has to look at Cancelled as
        // well.
        Assert.False(first.IsDone || second.IsDone);
        Assert.Equal("Town", engine.Host.ActiveScene.Name);
        Assert.Equal(["loaded Town"], calls.Where(c => c.StartsWith("loaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_that_is_not_in_the_catalogue_is_refused_and_the_current_one_stays()
    {
        using var engine = Engine(out _);
        engine.Host.LoadScene("Town");

        Assert.False(SceneManager.LoadScene("Moon"));
        Assert.False(SceneManager.LoadScene(99));
        Assert.Null(SceneManager.LoadSceneAsync("Moon"));
        engine.Host.RunFrames(5);

        Assert.Equal("Town", engine.Host.ActiveScene.Name);
        Assert.Contains("Scene 'Moon' couldn't be loaded because it is not in the scene catalogue", engine.Host.LogLines);
        Assert.Contains("Scene '#99' couldn't be loaded because it is not in the scene catalogue", engine.Host.LogLines);
    }

    /// <summary>Town: a keeper with a bag and a local with a hostage; Roof: one object; Tower: prepared in two steps.</summary>
    private static EngineFixture Engine(out List<string> calls)
    {
        // Lambdas and local functions can't capture an out parameter, so they capture this local;
        // calls refers to the same list.
        var log = new List<string>();
        calls = log;
        Recorder Make(string name, SceneObject? parent = null)
        {
            var obj = parent is null ? new SceneObject(name) : parent.AddChild(name);
            // Calls is set in the callback so that it is in place when Awake runs; the tests
            // expect Awake in the list.
            return obj.AddComponent<Recorder>(r => r.Calls = log);
        }
        var engine = new EngineFixture(scenes:
        [
            ("Town", _ =>
            {
                var keeper = new SceneObject("keeper");
                keeper.AddChild("keeper's bag");
                var local = Make("local");
                local.SceneObject.AddChild("hostage");
            }),
            ("Roof", _ => Make("roof")),
        ]);
        engine.Runtime.Scenes.Catalogue.Add(new SceneDefinition("Tower", _ => Make("tower"), () => [0.25f, 0.5f, 1f]));
        engine.Runtime.Scenes.SceneLoaded += scene => log.Add($"loaded {scene.Name}");
        return engine;
    }
}
