/*
 * Checks how SceneObject.Instantiate builds a copy from a template and when the copy's components
 * wake. The template's builder runs first, and Awake and OnEnable wait until the outermost tree is
 * complete. The tests see this through the order of entries in the fixture's call list, to which
 * the builders add or whose length they note.
 */
using System.Numerics;

namespace Skyline.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void A_copy_is_named_after_its_template_and_wakes_only_once_its_whole_tree_is_built()
    {
        using var engine = new EngineFixture();
        var built = new List<string>();
        var template = new Template("Drone", root =>
        {
            // Added before the recorder exists, so the finder can only find it if Awake waits for
            // the rest of the tree.
            root.AddComponent<ChildFinder>();
            built.Add($"root built, calls so far: {engine.Calls.Count}");
            root.AddChild("Body").AddChild("Gun").AddComponent<Recorder>(r => r.Calls = engine.Calls);
            built.Add($"tree built, calls so far: {engine.Calls.Count}");
        });

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0));
        var again = SceneObject.Instantiate(template);

        // The second build starts at 2 because the first copy's Gun has already written Awake and
        // OnEnable; the count stays at 2 until that build is done.
        Assert.Equal(["root built, calls so far: 0", "tree built, calls so far: 0", "root built, calls so far: 2", "tree built, calls so far: 2"], built);
        Assert.Equal(("Drone(Clone)", "Drone(Clone)"), (copy.Name, again.Name));
        Assert.NotSame(copy, again);
        var finder = copy.GetComponent<ChildFinder>()!;
        Assert.Same(copy.Transform.Find("Body/Gun")!.SceneObject.GetComponent<Recorder>(), finder.FoundOnAwake);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(["Gun.Awake", "Gun.OnEnable", "Gun.Awake", "Gun.OnEnable"], engine.Calls);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_sleeps_until_the_parent_turns_on()
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("Pool");
        // The parent must be off before the copy is made, or the copy would wake at once.
        parent.SetActive(false);
        var template = new Template("Bullet", root => root.AddComponent<Recorder>(r => r.Calls = engine.Calls));

        var copy = SceneObject.Instantiate(template, parent.Transform);
        engine.Host.RunFrames(1);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Empty(engine.Calls);

        parent.SetActive(true);
        engine.Host.RunFrames(1);
        Assert.Equal(["Bullet(Clone).Awake", "Bullet(Clone).OnEnable", "Bullet(Clone).Start"], engine.Calls);
    }

    [Fact]
    public void A_template_that_makes_copies_of_another_while_building_wakes_them_all_after_the_outer_tree()
    {
        using var engine = new EngineFixture();
        var inner = new Template("Wing", root => root.AddComponent<Recorder>(r => r.Calls = engine.Calls));
        var outer = new Template("Plane", root =>
        {
            // This nested call returns a copy that has not woken yet, so "inner made" comes first
            // in the list. Wing then wakes before Plane, whose recorder is added after it.
            SceneObject.Instantiate(inner, root.Transform);
            engine.Calls.Add("inner made");
            root.AddComponent<Recorder>(r => r.Calls = engine.Calls);
        });

        SceneObject.Instantiate(outer);

        Assert.Equal(["inner made", "Wing(Clone).Awake", "Wing(Clone).OnEnable", "Plane(Clone).Awake", "Plane(Clone).OnEnable"], engine.Calls);
    }
}
