using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Drones;

public sealed class HoverTests : IDisposable
{
    private readonly DroneStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A bare hovering body at rest at a point, hovering 10 to 20 units off; the stand-in hero is at the origin.</summary>
    private HoveringTracking Hover(Vector3 at)
    {
        var obj = new SceneObject("Hover") { Layer = Core.GameLayers.Object };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        obj.AddComponent<Rigidbody>(r => r.UseGravity = false);
        return obj.AddComponent<HoveringTracking>(h =>
        {
            h.backOffDistance = 10f;
            h.closeInDistance = 20f;
        });
    }

    private static Vector3 Way(Vector3 v) => v.Length() < 1e-6f ? Vector3.Zero : Vector3.Normalize(v);

    public static TheoryData<string, float, float> HeroDistances => new()
    {
        // x of the drone on the hero's line; the expected push as the sign of its x speed (-1 towards the hero).
        { "exactly 20 away: no closing force", 20f, 0f },
        { "just over 20: closes in", 20.5f, -1f },
        { "between 10 and 20: drifts", 15f, 0f },
        { "exactly 10 away: no back-off force", 10f, 0f },
        { "just under 10: backs off", 9.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(HeroDistances))]
    public void ADroneClosesInBeyondItsBandBacksOffInsideItAndDriftsWithin(string reason, float x, float push)
    {
        var hover = Hover(new Vector3(x, 0f, 0f));
        stage.Host.RunFrames(2);
        var v = hover.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(MathF.Sign(v.X) == push && v.Y == 0f, $"{reason}: {v}");
    }

    public static TheoryData<string> DroneKinds => new(DroneDesign.All.Select(d => d.KindName));

    [Theory]
    [MemberData(nameof(DroneKinds))]
    public void EveryDroneKindHoversInsideTheLevelCamerasPicture(string kind)
    {
        // A drone at the far edge of its band, up and across from the hero at 45 degrees, has its whole body in the
        // 9:16 picture the level camera frames round the hero, so its wind-up is seen before it fires.
        var design = DroneDesign.All.Single(d => d.KindName == kind);
        var halfHeight = HeroSceneBuilder.CameraOffset.Z * MathF.Tan(LevelSceneDresser.CameraFieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * 540f / 960f;
        Assert.True(design.HoverNear < design.HoverFar, $"{kind}: a band from {design.HoverNear} to {design.HoverFar}");
        Assert.True(design.HoverFar * MathF.Sqrt(0.5f) + design.Size / 2f <= halfWidth, $"{kind}: far edge {design.HoverFar} against {halfWidth} across");
        Assert.True(design.HoverNear > design.Size + HeroSceneBuilder.StandHeight.Y, $"{kind}: near edge {design.HoverNear} on top of the hero");
    }

    /// <summary>A drone knocked out of the plane of play comes back into the web's reach, wherever it hovers.</summary>
    [Theory]
    [InlineData(15f, 5f)] // drifting in its band, where nothing else pulls it
    [InlineData(15f, -4f)]
    [InlineData(25f, 6f)] // closing in from beyond its band
    public void ADroneKnockedOutOfThePlaneOfPlayComesBack(float x, float z)
    {
        var hover = Hover(new Vector3(x, 0f, z));
        stage.Host.RunSeconds(3f);
        Assert.InRange(hover.GetComponent<Rigidbody>()!.Position.Z, -0.3f, 0.3f);
    }

    [Fact]
    public void WithTheHeroOutsideItsAreaADroneHeadsBackToWhereItAppeared()
    {
        var hover = Hover(new Vector3(15f, 0f, 0f));
        stage.Host.RunFrames(1);
        // The hero goes 60 units off; the drone, now 5 from its start, heads back there and not at the hero.
        stage.Combat.Hero.Transform.Position = new Vector3(-45f, 0f, 0f);
        hover.GetComponent<Rigidbody>()!.Position = new Vector3(15f, 5f, 0f);
        stage.Host.RunFrames(1);
        Assert.Equal(new Vector3(0f, -1f, 0f), Way(hover.GetComponent<Rigidbody>()!.Velocity));
    }

    [Fact]
    public void AfterDeathNoHoverForceIsAppliedWhateverTheGameState()
    {
        var hover = Hover(new Vector3(30f, 0f, 0f));
        stage.Host.RunFrames(1);
        var body = hover.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        hover.DestoryDrone();
        stage.Host.RunFrames(30);
        stage.Combat.State.gamePlaying = false;
        stage.Host.RunFrames(30);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.AngularVelocity.Length() > 1f, "a dead drone tumbles");
    }

    public static TheoryData<string, float, bool, float> BossDistances => new()
    {
        // x of the boss on the hero's line, whether it pursues, and the expected push as the sign of its x speed.
        { "pursuing, beyond 30: closes in", 31f, true, -1f },
        { "pursuing, exactly 30: drifts", 30f, true, 0f },
        { "pursuing, inside 7: backs off", 6.5f, true, 1f },
        { "hiding, the hero in the area: flees", 15f, false, 1f },
    };

    [Theory]
    [MemberData(nameof(BossDistances))]
    public void TheBossPursuesWithWiderLimitsOrHidesAndIgnoresTheGameState(string reason, float x, bool pursue, float push)
    {
        var hover = Hover(new Vector3(x, 0f, 0f));
        stage.Combat.State.gamePlaying = false;
        stage.Host.RunFrames(1);
        hover.InitialiseBossMovement();
        if (!pursue) hover.Hide();
        stage.Host.RunFrames(1);
        var v = hover.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(MathF.Sign(v.X) == push && v.Y == 0f, $"{reason}: {v}");
    }

    public static TheoryData<string, float, float> PropellerSteps => new()
    {
        { "a step that lands on 8000 is kept", 7988f, 8000f },
        { "a step past 8000 starts over at 0", 7990f, 0f },
        { "from 0 the rotor turns 12 degrees a frame", 0f, 12f },
    };

    [Theory]
    [MemberData(nameof(PropellerSteps))]
    public void TheHelicopterRotorTurnsAFixedStepAFrameAndWraps(string reason, float from, float to)
    {
        var rotor = new SceneObject("Rotor");
        var prop = new SceneObject("Prop").AddComponent<HelicopterDroneProp>(p =>
        {
            p.propeller = rotor;
            p.spinConstant = from;
        });
        stage.Host.RunFrames(1);
        Assert.True(to == prop.spinConstant && to == prop.spinVector.Y, reason);
    }

    public static TheoryData<string, float, float, bool, bool> WingBeats => new()
    {
        // Start angle, start height (the adjustment is 10, so q = height / 10), falling at start, falling after one frame.
        { "past the top bound it turns back", 55f, 0f, false, true },
        { "the top bound drops with the wing's height", 40f, 200f, false, true },
        { "below the bound it keeps rising", 40f, 0f, false, false },
        { "past the bottom bound it turns up again", -57f, 0f, true, false },
    };

    [Theory]
    [MemberData(nameof(WingBeats))]
    public void AWaspWingSweepsBetweenBoundsThatMoveWithItsHeight(string reason, float angle, float height, bool falling, bool fallingAfter)
    {
        var pivot = new SceneObject("Pivot");
        pivot.Transform.Position = new Vector3(0f, height, 0f);
        var wing = new SceneObject("Wing").AddComponent<WaspWing>(w =>
        {
            w.pointerPivot = pivot;
            w.adjustMent = 10f;
            w.currentAngle = angle;
            w.minusPointer = falling;
        });
        stage.Host.RunFrames(1);
        Assert.True(fallingAfter == wing.minusPointer, reason);
        var shown = EulerDegrees.FromQuaternion(pivot.Transform.LocalRotation).Y;
        Assert.Equal(0f, MathF.IEEERemainder(shown - wing.currentAngle, 360f), 2);
    }
}
