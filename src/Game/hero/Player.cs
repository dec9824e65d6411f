using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Hero;

/// <summary>
/// The hero's movement: a press shoots a web line at the tapped point; on a wall the hero swings on it for as long as
/// the finger stays down, on a hookable thing the line pulls the two together. Loose objects in reach are caught and
/// thrown at the nearest enemy; robots and drones in reach are punched by the fist, which lands back here.
/// </summary>
public sealed class Player : Singleton<Player>, ILevelHero, IGestureHero
{
    public const float CatchDistance = 13f;
    public const float RobotPull = 600f;
    public const float DronePull = 100f;
    public const float ObjectPull = 100f;
    public const float ThrowRecoil = 10f;

    public bool swipeControls;
    public Rigidbody? zovareDuvRB;
    public SceneObject? trackingObject;
    public Rigidbody? rb;
    public LineRenderer? lr;
    public SceneObject? cameraTrackingSphere;
    public SceneObject? lookSphere;
    public SceneObject? attachSphere;
    public SceneObject? hookedObject;
    public Rigidbody? hookedRb;
    public bool isSwinging;
    public bool isFalling;
    public bool isAttacking;

    /// <summary>Despite its name: the line holds a hookable thing rather than a wall.</summary>
    public bool wallAttached;

    public bool isHoldingHostage;
    public float stretchyness = HeroTuning.Stretchyness;
    public Transform? holdTransform;
    public SceneObject? holdSphere;
    public float holdDistance = 0.5f;
    public Vector3 holdPosition;
    public Vector3 holdPositionOffSet;
    public int IgnoreRay1;
    public int IgnoreRay2;
    public bool audioPlayed;
    public bool tapped;
    public bool pullToward;
    public LookAtWebShooter? webShooter;
    public Vector3 pushDirection;
    public Rigidbody? punchedRb;
    public bool throwSequenceNow;
    public SceneObject? heldObject;

    public bool GestureMode => swipeControls;

    /// <summary>The level's enemies, for aiming throws; null aims every throw at the tapped point.</summary>
    public IEnemyLocator? enemies;

    /// <summary>The phone's vibrations for the whole hero (its fist and its health ask here); none plays none.</summary>
    public IHeroHaptics? haptics;

    /// <summary>The height of the street's top: a hero standing there has a line lift it off at once.</summary>
    public float streetTop = float.NegativeInfinity;

    /// <summary>Told when a gesture's line hooks a thing (the gesture reader's own bookkeeping); none is fine.</summary>
    public Action? gestureHooked;

    private readonly WaitForSeconds throwWindUp = new(0.2f);
    private readonly WebRope rope = new();
    private WebAim? aim;
    private RopeBend? bend;
    private WallClimb? climb;
    private int floorMask;
    private float lineSince;
    private bool releaseWaiting;
    private Vector3 lastSafePosition;
    private readonly WaitForSeconds throwFollowThrough = new(0.4f);

    private Vector3 HeroPosition => rb?.Position ?? Transform.Position;

    protected override void Start()
    {
        if (IsDuplicate) return;
        rb = GetComponent<Rigidbody>();
        zovareDuvRB ??= rb;
        lr = GetComponent<LineRenderer>() ?? GetComponentInChildren<LineRenderer>();
        IgnoreRay1 = ~LayerMask.GetMask("Walls", "Object", "Player", "Bullet", "Enemy", "SafeZone", "Obsticle", "HostageSaved", "ConnectedHostage", "Key", "Dressing");
        IgnoreRay2 = ~LayerMask.GetMask("Enemy", "Obsticle", "ShotPlane", "Player", "Default", "SafeZone", "HostageSaved", "Bullet", "ConnectedHostage", "Key", "Dressing");
        aim = new WebAim(IgnoreRay2);
        floorMask = LayerMask.GetMask("Walls");
        bend = new RopeBend(floorMask);
        climb = new WallClimb(floorMask);
        // Play may already have begun (a level that starts itself in its first frame); holding the hero then would
        // leave it stuck in the air for the whole level.
        if (GameStateManager.Instance is not { gamePlaying: true }) IntroAnimation();
    }

    /// <summary>The hero waits, held in place, for play to start.</summary>
    public void IntroAnimation()
    {
        if (zovareDuvRB is not null) zovareDuvRB.IsKinematic = true;
    }

    public void InitialisePlayer()
    {
        if (zovareDuvRB is not null) zovareDuvRB.IsKinematic = false;
    }

    public void GameFinished()
    {
        if (zovareDuvRB is not null) zovareDuvRB.IsKinematic = true;
    }

    public void JumpUp() => ZovareduvController.Instance?.zovareDuvAnimator?.SetTrigger("JumpUp");

    public void DisableHealthBar() => ZovareDuvHealthBar.Instance?.DisableHealthBar();

    protected override void Update()
    {
        var state = GameStateManager.Instance;
        var playing = state is { gamePlaying: true };
        if (Input.PointerWentDown && playing && !state!.gameLoose)
        {
            if (ZovareduvPositioner.Instance is { gameReset: true } positioner)
            {
                InitialisePlayer();
                isFalling = true;
                JumpUp();
                positioner.gameReset = false;
            }
            if (swipeControls) return;
            webShooter?.ShootWeb();
            haptics?.VibrationTap();
            AudioLibraryGame.Instance?.PlaySound("WebShoot");
            lineSince = Time.GameTime;
            releaseWaiting = false;
            var pressed = PressedPoint(Input.PointerPosition);
            if (pressed is not { } point || !ShootFromHero(point, Input.PointerPosition, hookedByGesture: false)) Missed();
        }
        if (Input.PointerWentUp && playing) releaseWaiting = true;
        // A click quicker than a frame still gives the line its moment; a release during it takes effect after.
        if (releaseWaiting && (!isSwinging || Time.GameTime - lineSince >= HeroTuning.ShortestLine || !playing)) Release();
        if (isSwinging) isFalling = false;
        if (isAttacking)
        {
            isSwinging = false;
            isFalling = false;
        }
        if (!isSwinging)
        {
            if (lr is not null) lr.Enabled = false;
            isFalling = true;
        }
    }

    private void Release()
    {
        releaseWaiting = false;
        hookedObject = null;
        tapped = false;
        isSwinging = false;
        audioPlayed = false;
    }

    /// <summary>A press that gives no line says so: the wrist's puff has played, and a short dull note follows.</summary>
    private static void Missed() => AudioLibraryGame.Instance?.PlaySound("WebMiss");

    /// <summary>Where a press points in the plane of play: on the tap plane, or past its edge on the plane itself.</summary>
    private Vector3? PressedPoint(Vector2 screenPoint) =>
        TapPlaneHit(screenPoint) ?? (Camera.Main is { } camera ? WebAim.OnPlaneOfPlay(camera, screenPoint) : null);

    /// <summary>Where the ray from the camera through the screen point meets the tap plane, or null when it meets something else first.</summary>
    private Vector3? TapPlaneHit(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var tap, float.PositiveInfinity, IgnoreRay1)) return null;
        if (swipeControls)
        {
            Log("RayCasted tap obejct is " + tap.SceneObject.Name);
            Log("RayCasted tap obejct is " + tap);
        }
        return tap.SceneObject.Layer == GameLayers.ShotPlane ? tap.Point : null;
    }

    /// <summary>Marks the point and shoots the line from the hero towards it, at a wall or a hookable thing; false
    /// when the line found nothing to hold.</summary>
    private bool ShootFromHero(Vector3 point, Vector2? pressedOnScreen, bool hookedByGesture)
    {
        if (lookSphere is not null) lookSphere.Transform.Position = point;
        if (aim?.Find(HeroPosition, pressedOnScreen, point) is not { } found) return false;
        Attach(found);
        if (hookedByGesture && found.SceneObject.Layer == GameLayers.Object) gestureHooked?.Invoke();
        return true;
    }

    /// <summary>The web shot of gesture mode for a tap, once per press.</summary>
    public void TapPlayerDirection()
    {
        if (tapped) return;
        webShooter?.ShootWeb();
        AudioPlayed();
        if (TapPlaneHit(Input.PointerPosition) is { } point) ShootFromHero(point, Input.PointerPosition, hookedByGesture: true);
        tapped = true;
    }

    /// <summary>The web shot of gesture mode for a swipe: from the hero along the swipe's direction on the screen.</summary>
    public void SwipePlayer(Vector2 swipeDiretion)
    {
        AudioPlayed();
        ShootFromHero(HeroPosition + new Vector3(swipeDiretion.X, swipeDiretion.Y, 0f), pressedOnScreen: null, hookedByGesture: true);
    }

    /// <summary>The press's tap and sound, played once however many shots the gesture makes.</summary>
    public void AudioPlayed()
    {
        if (audioPlayed) return;
        haptics?.VibrationTap();
        AudioLibraryGame.Instance?.PlaySound("WebShoot");
        audioPlayed = true;
    }

    /// <summary>Moves the camera marker part of the way from the hero towards a third of the anchor's position.</summary>
    public void MoveCameraTracker()
    {
        if (cameraTrackingSphere is null || attachSphere is null) return;
        var toward = attachSphere.Transform.Position / 3f;
        cameraTrackingSphere.Transform.Position = Vector3.Lerp(HeroPosition, toward, Math.Clamp(Time.DeltaTime, 0f, 1f));
    }

    public void CentreCameraTracker()
    {
        if (cameraTrackingSphere is null) return;
        var marker = cameraTrackingSphere.Transform;
        marker.Position = Vector3.Lerp(marker.Position, HeroPosition + new Vector3(0f, 20f, 0f), Math.Clamp(Time.DeltaTime * 0.5f, 0f, 1f));
        marker.Position = HeroPosition;
    }

    private void Attach(RaycastHit hit)
    {
        if (attachSphere is not null) attachSphere.Transform.Position = hit.Point;
        isSwinging = true;
        isAttacking = false;
        // A key is taken by touch: a line pressed on it holds at it as on a wall, and the swing brings the hero there.
        if (hit.SceneObject.Layer is GameLayers.Walls or GameLayers.Key)
        {
            wallAttached = false;
            var (pivot, _, beyond) = bend?.Find(HeroPosition, hit.Point) ?? (hit.Point, hit.Point, 0f);
            rope.Attach(HeroPosition, pivot, beyond);
            climb?.Attach(hit, HeroPosition);
            return;
        }
        hookedObject = hit.SceneObject;
        hookedRb = hit.Rigidbody;
        pullToward = true;
        wallAttached = true;
    }

    protected override void FixedUpdate()
    {
        if (rb is null) return;
        KeepInTheWorld(rb);
        if (!isSwinging) return;
        if (!wallAttached)
        {
            var anchor = attachSphere?.Transform.Position ?? HeroPosition;
            if (climb is not null && attachSphere is not null)
            {
                anchor = climb.Step(HeroPosition, anchor, Time.FixedDeltaTime);
                attachSphere.Transform.Position = anchor;
            }
            var (pivot, corner, beyond) = bend?.Find(HeroPosition, anchor) ?? (anchor, anchor, 0f);
            MakeLineRenderer(anchor, corner);
            rope.Hold(rb, pivot, beyond, OnTheStreet(), Time.FixedDeltaTime);
            rb.AddForce(Direction(HeroPosition, pivot) * stretchyness, ForceMode.Acceleration);
            return;
        }
        if (hookedObject is not { IsAlive: true }) return;
        if (hookedObject.GetComponentInParent<IPunchable>() is { } enemy)
        {
            hookedRb = enemy.Hook();
            PullTogether(enemy.IsFlying ? DronePull : RobotPull);
        }
        else if (pullToward)
        {
            PullTogether(ObjectPull);
            if (hookedObject is { IsAlive: true } hooked && Vector3.Distance(hooked.Transform.Position, HeroPosition) < CatchDistance && !throwSequenceNow)
                StartRoutine(ThrowObjectSequence(hooked));
        }
        if (hookedObject is { IsAlive: true } still && attachSphere is not null) attachSphere.Transform.Position = still.Transform.Position;
    }

    /// <summary>Whether the hero stands on the street, its feet a hand's breadth from it; felt for only down by the
    /// street, since a held line asks every step.</summary>
    private bool OnTheStreet() =>
        HeroPosition.Y <= streetTop + HeroTuning.BodyRadius + 0.2f &&
        Physics.Raycast(HeroPosition, -Vector3.UnitY, out var floor, HeroTuning.BodyRadius + 0.15f, floorMask) && floor.Normal.Y > 0.6f &&
        floor.Point.Y <= streetTop + 0.05f;

    /// <summary>
    /// The body keeps itself on the plane of play; should the solver still lose the body's numbers, the hero is put
    /// back where it last was rather than vanish from the level.
    /// </summary>
    private void KeepInTheWorld(Rigidbody body)
    {
        var at = body.Position;
        var velocity = body.Velocity;
        if (float.IsFinite(at.X + at.Y + at.Z) && float.IsFinite(velocity.X + velocity.Y + velocity.Z))
        {
            lastSafePosition = at;
            return;
        }
        body.Rotation = Quaternion.Identity;
        body.Position = lastSafePosition;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Log($"The hero's body lost its place and was put back at {lastSafePosition}");
    }

    /// <summary>The hero is drawn along the line and the hooked body the other way, each as an acceleration.</summary>
    private void PullTogether(float strength)
    {
        if (hookedRb is { } body)
        {
            hookedObject = body.SceneObject;
            if (attachSphere is not null) attachSphere.Transform.Position = body.Position;
        }
        var target = hookedRb?.Position ?? hookedObject!.Transform.Position;
        MakeLineRenderer(target);
        rb!.AddForce(Direction(HeroPosition, target) * stretchyness, ForceMode.Acceleration);
        hookedRb?.AddForce(Direction(target, HeroPosition) * strength, ForceMode.Acceleration);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>Draws the line from the hand to its end, over the corner it bends round when there is one.</summary>
    private void MakeLineRenderer(Vector3 targetPos, Vector3? bentAt = null)
    {
        var hero = HeroPosition;
        var bent = bentAt is { } corner && Vector3.DistanceSquared(corner, targetPos) > 1e-6f ? corner : (Vector3?)null;
        holdPosition = Direction(hero, bent ?? attachSphere?.Transform.Position ?? targetPos) * holdDistance;
        var handEnd = hero + holdPosition + holdPositionOffSet;
        if (holdSphere is not null) holdSphere.Transform.Position = handEnd;
        if (lr is null) return;
        lr.Enabled = true;
        lr.PositionCount = bent is null ? 2 : 3;
        lr.SetPosition(0, handEnd);
        if (bent is { } over) lr.SetPosition(1, over);
        lr.SetPosition(lr.PositionCount - 1, targetPos);
    }

    /// <summary>Draws a hooked object into the hand, then throws it (or starts the rescue of a hostage).</summary>
    public IEnumerator ThrowObjectSequence(SceneObject heldObj)
    {
        throwSequenceNow = true;
        if (heldObj.IsDestroyed) yield break;
        heldObject = heldObj;
        heldObj.Layer = GameLayers.Caught;
        hookedRb = null;
        isAttacking = true;
        var hostage = heldObj.GetComponentInParent<IRescuable>();
        if (hostage is null) ZovareduvController.Instance?.Throw();
        if (attachSphere is not null) attachSphere.Transform.Position = heldObj.Transform.Position;
        yield return null;

        var t = 0f;
        float previous;
        do
        {
            if (heldObj.IsDestroyed || holdTransform is null) yield break;
            previous = t;
            t += Time.DeltaTime * 10f;
            var s = UiEasing.Smoothstep(Math.Clamp(t, 0f, 1f));
            heldObj.Transform.Position = Vector3.Lerp(heldObj.Transform.Position, holdTransform.Position, s);
            yield return null;
        }
        while (previous < 0.5f);

        if (heldObj.IsDestroyed) yield break;
        if (attachSphere is not null) attachSphere.Transform.Position = heldObj.Transform.Position;
        if (hostage is not null)
        {
            HoldHostage(heldObj);
            yield break;
        }
        heldObj.Transform.Position = holdTransform!.Position;
        if (heldObj.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        heldObj.Transform.SetParent(holdTransform);
        ThrowObject();
    }

    public void ThrowObject()
    {
        pullToward = false;
        StartRoutine(ThrowCo());
    }

    private IEnumerator ThrowCo()
    {
        yield return throwWindUp;
        var held = heldObject is { IsAlive: true } alive ? alive : null;
        if (held is not null) held.Layer = GameLayers.Caught;
        var enemy = held is not null ? enemies?.FindClosestEnemyPosition(held) : null;
        var target = enemy ?? lookSphere?.Transform.Position ?? HeroPosition;
        // With no enemy about there is nothing to throw at: the object drops, and the hero still pushes off the pressed point.
        if (held?.GetComponentInParent<IThrowable>() is { } throwable)
        {
            if (enemy is { } at) throwable.ThrowObject(at);
            else throwable.ThrowObject();
        }
        zovareDuvRB?.AddForce(Direction(target, HeroPosition) * ThrowRecoil, ForceMode.Impulse);
        yield return throwFollowThrough;
        if (heldObject is { IsAlive: true } thrown)
        {
            thrown.Layer = GameLayers.Object;
            heldObject = null;
        }
        throwSequenceNow = false;
        isAttacking = false;
    }

    public void PunchEnemy(SceneObject punchedObject, Vector3 enemyPosition)
    {
        haptics?.VibrationTap();
        Punch(punchedObject, 2f, spin: false);
        ZovareduvController.Instance?.AttackEnemy(enemyPosition, punchedObject);
    }

    public void PunchFlyingEnemy(SceneObject punchedObject, Vector3 enemyPosition)
    {
        Punch(punchedObject, 50f, spin: true);
        ZovareduvController.Instance?.AttackEnemy(enemyPosition, punchedObject);
    }

    private void Punch(SceneObject punchedObject, float strength, bool spin)
    {
        isAttacking = true;
        punchedRb = punchedObject.GetComponentInParent<Rigidbody>();
        pushDirection = Direction(HeroPosition, punchedObject.Transform.Position) * strength;
        if (punchedRb is null) return;
        punchedRb.AddForce(pushDirection, ForceMode.Impulse);
        if (spin) punchedRb.AddTorque(pushDirection, ForceMode.Impulse);
    }

    public void HoldHostage(SceneObject heldHostage)
    {
        heldHostage.GetComponentInParent<IRescuable>()?.SaveHostage();
        pullToward = false;
        heldObject = null;
        throwSequenceNow = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Layer == GameLayers.Walls) AudioLibraryGame.Instance?.PlaySound("WallContact");
    }
}
