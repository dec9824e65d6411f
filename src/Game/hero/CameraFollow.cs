using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Hero;

/// <summary>
/// The level camera: trails its look target (normally the hero) with a smoothed position and rotation, closes in on
/// targets, and runs the slow motions, which scale game time and the physics step together. The slow motion after
/// the last enemy's death hands over to the win or lose sequence.
/// </summary>
public sealed class CameraFollow : Singleton<CameraFollow>, ILevelCamera
{
    public const int PunchSlomo = 0;
    public const int HostageSlomo = 1;
    public const int LastEnemySlomo = 2;
    public const float LookAheadDistance = 5f;

    public float smoothSpeed = 0.125f;
    public float lookSpeed = 0.02f;
    public Vector3 offset;
    public Vector3 lookOffSet;
    public Vector3 zoomOffset;
    public Vector3 hostageZoomOffset;
    public Vector3 standardOffset;
    public SceneObject? lookTarget;
    public SceneObject? webShotTarget;
    public SceneObject? cameraTarget;
    public Rigidbody? zovareduvRb;
    public SceneObject? zovareduvTRackingObject;
    public SceneObject? player;
    public Camera? mainCamera;
    public SceneObject? shineImage;
    public SceneObject? skyLine;
    public float startFixedDeltaTime;
    public float sloMoAmount = HeroTuning.SloMoAmount;
    public bool slomo;
    public int cameraCulling = Camera.AllLayers;
    public Quaternion rotationTarget = Quaternion.Identity;
    public Vector3 lookDirection;

    /// <summary>The level's enemies, of which the view leads towards the nearest; none frames the hero alone.</summary>
    public IEnemyLocator? enemies;

    /// <summary>
    /// The boss while it fights: the view keeps it in the picture, before the nearest enemy, whenever it is within
    /// reach, as its volleys are the fight of its level.
    /// </summary>
    public SceneObject? boss;

    /// <summary>The street's surface, which the view keeps low in the picture; none where there is no street.</summary>
    public float streetTop = float.NegativeInfinity;

    /// <summary>What recomputes the hero's bounds after a slow motion, as the pose changes them; none skips it.</summary>
    public SkinnedMeshRecalculateBounds? heroBounds;

    private static readonly float[] BoundsChecks = [0.2f, 0.8f, 1.5f, 3.5f, 6f];

    private Vector3 followPosition;
    private float shakeAmplitude;
    private float shakeLength;
    private float shakeTime;

    private readonly WaitForSeconds punchLead = new(0.05f);
    private readonly WaitForSeconds punchHold = new(0.04f);
    private readonly WaitForSeconds closeUpLead = new(0.1f);
    private readonly WaitForSeconds hostageHold = new(0.08f);
    private readonly WaitForSeconds lastEnemyHold = new(0.2f);

    protected override void Start()
    {
        if (IsDuplicate) return;
        zovareduvRb = Player.Instance?.zovareDuvRB;
        zovareduvTRackingObject = Player.Instance?.trackingObject;
        player = SceneObject.FindWithTag("ZovareDuv");
        lookTarget = player;
        webShotTarget = SceneObject.FindWithTag("Hold Sphere");
        mainCamera ??= GetComponent<Camera>();
        followPosition = Transform.Position;
        startFixedDeltaTime = Time.FixedDeltaTime;
        standardOffset = offset;
    }

    protected override void LateUpdate()
    {
        if (GameStateManager.Instance is not { gamePlaying: true } state || lookTarget is not { IsAlive: true }) return;
        var target = lookTarget.Transform.Position;
        // A frame in which the hero's body has lost its place (it is put back in the next step) must not carry the camera off.
        if (!float.IsFinite(target.X + target.Y + target.Z)) return;
        var (look, pullBack) = Framing(target);
        followPosition += (look + (offset - lookOffSet) * pullBack - followPosition) * Math.Clamp(smoothSpeed, 0f, 1f);
        Transform.Position = followPosition + Shaking();
        var toward = look - Transform.Position;
        if (toward.LengthSquared() > 1e-10f)
        {
            lookDirection = Vector3.Normalize(toward);
            rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotationTarget, lookSpeed);
        }
        if (state.endZoom) offset = zoomOffset;
    }

    public bool IsShaking => shakeAmplitude > 0f;

    /// <summary>
    /// The point to look at (the window's middle) and how far to draw the offsets back, so that the target shows in the middle of the play
    /// area. Following the hero, the view also leads towards the nearest enemy, draws back to show it and keeps the
    /// street low; a close-up only centres its subject in the area.
    /// </summary>
    private (Vector3 Look, float PullBack) Framing(Vector3 target)
    {
        var standing = offset.Z;
        if (standing < 1e-3f) return (target + lookOffSet, 1f);
        var following = offset == standardOffset && (ReferenceEquals(lookTarget, GetPlayerTarget()) || ReferenceEquals(lookTarget, player));
        var focus = following && lookTarget is { } hero ? Focus(hero) : null;
        var (look, distance) = CameraFraming.Frame(target, focus, new Vector2(Screen.Width, Screen.Height), PlayArea.Current,
            mainCamera?.FieldOfView ?? 60f, standing, following ? streetTop : float.NegativeInfinity);
        return (look, distance / standing);
    }

    private Vector3? Focus(SceneObject hero)
    {
        if (boss is { IsAlive: true, ActiveInHierarchy: true } fighting
            && Vector3.Distance(fighting.Transform.Position, hero.Transform.Position) <= CameraFraming.FightReach)
            return fighting.Transform.Position;
        return enemies?.FindClosestEnemyPosition(hero);
    }

    /// <summary>A short shake of the picture, in world units at the hero (0.08 is about five pixels on a phone).</summary>
    public void Shake(float amplitude, float seconds)
    {
        shakeAmplitude = MathF.Max(amplitude, shakeAmplitude * Decay());
        shakeLength = MathF.Max(seconds, 1e-3f);
        shakeTime = 0f;
    }

    /// <summary>The shake's offset this frame: a quick wobble that dies away springily, in real time so slow motion does not drag it out.</summary>
    private Vector3 Shaking()
    {
        if (shakeAmplitude <= 0f) return Vector3.Zero;
        shakeTime += Time.UnscaledDeltaTime;
        var strength = shakeAmplitude * Decay();
        if (shakeTime >= shakeLength) shakeAmplitude = 0f;
        return new Vector3(MathF.Sin(shakeTime * 71f), MathF.Cos(shakeTime * 53f), 0f) * strength;
    }

    private float Decay()
    {
        var left = 1f - Math.Clamp(shakeTime / MathF.Max(shakeLength, 1e-3f), 0f, 1f);
        return left * left;
    }

    /// <summary>
    /// Starts a slow motion in place of whatever the camera was running. It runs on the camera itself, not on the
    /// caller, so that it always ends (and time comes back to normal) even if the enemy that started it is destroyed.
    /// </summary>
    public void PlayGlobalSlomo(int slomoType, SceneObject? target)
    {
        StopAllRoutines();
        StartRoutine(GlobalSlomo(slomoType, target));
    }

    private IEnumerator GlobalSlomo(int slomoType, SceneObject? target)
    {
        slomo = true;
        switch (slomoType)
        {
            case PunchSlomo:
                yield return punchLead;
                StartSloMo();
                yield return punchHold;
                EndSloMo();
                break;
            case HostageSlomo:
                lookTarget = target;
                offset = hostageZoomOffset;
                yield return closeUpLead;
                StartSloMo();
                yield return hostageHold;
                EndSloMo();
                break;
            case LastEnemySlomo:
                lookTarget = target;
                offset = zoomOffset;
                yield return closeUpLead;
                StartSloMo();
                yield return lastEnemyHold;
                var state = GameStateManager.Instance;
                if (state is { gameWin: true }) state.WinSequence();
                else if (state is { gameLoose: true }) state.LooseSequence();
                EndSloMo();
                break;
        }
    }

    public void StartSloMo()
    {
        Time.TimeScale = sloMoAmount;
        Time.FixedDeltaTime = startFixedDeltaTime * sloMoAmount;
    }

    public void EndSloMo()
    {
        Time.TimeScale = 1f;
        if (startFixedDeltaTime > 0f) Time.FixedDeltaTime = startFixedDeltaTime;
        ResetSlomo();
    }

    public void ResetSlomo()
    {
        lookTarget = GetPlayerTarget();
        slomo = false;
        offset = standardOffset;
        StartRoutine(RecalculateBoundsCo());
    }

    private IEnumerator RecalculateBoundsCo()
    {
        var waited = 0f;
        foreach (var at in BoundsChecks)
        {
            yield return new WaitForSeconds(at - waited);
            waited = at;
            RecalculateBounds();
        }
    }

    public void RecalculateBounds() => heroBounds?.RecaculateBounds();

    public SceneObject? GetPlayerTarget() => zovareduvRb?.SceneObject ?? player;

    public void NormalSlomo()
    {
        lookTarget = player;
        offset = zoomOffset;
    }

    public void EnemyLookTarget(SceneObject enemy)
    {
        lookTarget = enemy;
        offset = zoomOffset;
    }

    public void HostageLookTarget(SceneObject hostage)
    {
        lookTarget = hostage;
        offset = hostageZoomOffset;
    }

    /// <summary>Looks a little ahead of the hero, along the way it is moving.</summary>
    public void LookTarget()
    {
        if (zovareduvRb is null || cameraTarget is null) return;
        var velocity = zovareduvRb.Velocity;
        var ahead = velocity.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(velocity) * LookAheadDistance;
        cameraTarget.Transform.Position = zovareduvRb.Position + ahead;
        lookTarget = cameraTarget;
        offset = standardOffset;
    }

    /// <summary>The hero stands out against an emptied scene for the result screens.</summary>
    public void SwitchCullingMask()
    {
        skyLine?.SetActive(false);
        shineImage?.SetActive(true);
        cameraCulling = ~LayerMask.GetMask("Walls", "Dressing", "Object", "Bullet", "SafeZone", "HostageSaved", "ConnectedHostage", "Key");
        if (mainCamera is not null) mainCamera.CullingMask = cameraCulling;
    }

    public void PlayConfetti() => CameraConfetti.Instance?.PlayConfetti();
}
