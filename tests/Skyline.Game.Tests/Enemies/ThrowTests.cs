/*
 * Checks how EnemyThrowTracker collects and ranks targets, and how ThrowMechanic uses it to aim a
 * crate. The first two tests drive the tracker alone on an empty HeadlessHost, while the last
 * throws a real crate on a CombatStage, first without a target and then with one. Ranking goes by
 * the distanceFromZovareduv that Target sets, not by where the objects stand.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

public class ThrowTests
{
    private static ThrowTarget Target(string name, float distance)
    {
        var target = new SceneObject(name).AddComponent<ThrowTarget>();
        target.distanceFromZovareduv = distance;
        return target;
    }

    [Fact]
    public void TheNearestTargetWinsAndEqualDistancesKeepTheirOrder()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var tracker = new SceneObject("Throws").AddComponent<EnemyThrowTracker>();
        var far = Target("far", 9f);
        var firstTie = Target("first", 4f);
        var secondTie = Target("second", 4f);
        // The second tie goes in before the first, so the expected order 4, 4, 9 shows that ties
        // follow the list and not the order of creation.
        tracker.throwTargets.AddRange(new[] { far, secondTie, firstTie });

        Assert.Same(secondTie.SceneObject, tracker.FindClosestEnemyPosition(new SceneObject("Crate")));
        Assert.Equal(new[] { secondTie, firstTie, far }, tracker.tempThrowTargets);
        // The asking object is itself a target here and is passed over; when it is the sole
        // target, as below, the answer is null.
        Assert.Same(firstTie.SceneObject, tracker.FindClosestEnemyPosition(secondTie.SceneObject));

        tracker.throwTargets.Clear();
        tracker.throwTargets.Add(secondTie);
        Assert.Null(tracker.FindClosestEnemyPosition(secondTie.SceneObject));
    }

    [Fact]
    public void ATargetJoinsTheListTwoFramesAfterItAppearsAndLeavesWhenItGoes()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var tracker = new SceneObject("Throws").AddComponent<EnemyThrowTracker>();
        var target = Target("robot", 1f);
        host.RunFrames(1);
        Assert.Empty(tracker.throwTargets);
        host.RunFrames(1);
        Assert.Equal(new[] { target }, tracker.throwTargets);
        // Joining takes two frames, but leaving is immediate: no frame runs between this call and
        // the check.
        target.SceneObject.SetActive(false);
        Assert.Empty(tracker.throwTargets);
    }

    [Fact]
    public void AThrowWithNoEnemyLetsTheObjectDropAndOneWithAnEnemyFliesAtIt()
    {
        using var stage = new CombatStage();
        var tracker = new SceneObject("Throws").AddComponent<EnemyThrowTracker>();
        var crate = LooseObjectTemplates.Crate.Instantiate(null, new Vector3(0f, 5f, 0f), null);
        stage.Host.RunFrames(1);
        var throwing = crate.GetComponent<ThrowMechanic>()!;
        var body = crate.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;

        throwing.ThrowObject();
        stage.Host.RunFrames(1);
        Assert.False(body.IsKinematic);
        Assert.Equal(GameLayers.Object, crate.Layer);
        // A speed under 1 after one frame leaves room for gravity's pull but not for a launch.
        Assert.True(body.Velocity.Length() < 1f);

        var robot = Target("robot", 3f);
        robot.Transform.Position = new Vector3(10f, 5f, 0f);
        // Put into the list by hand, which saves waiting for the target to join by itself.
        tracker.throwTargets.Add(robot);
        throwing.ThrowObject();
        // The layer changes inside ThrowObject, before any frame runs, and returns to Object once
        // ReleaseSeconds have passed; the extra 0.05 s is a margin.
        Assert.Equal(GameLayers.Caught, crate.Layer);
        stage.Host.RunFrames(1);
        Assert.True(body.Velocity.X > 60f, $"the crate left at {body.Velocity}");
        stage.Host.RunSeconds(ThrowMechanic.ReleaseSeconds + 0.05f);
        Assert.Equal(GameLayers.Object, crate.Layer);
    }
}
