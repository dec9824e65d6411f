using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>
/// A civilian calling for help on a rooftop. Hooked and pulled in by the hero, the rescue pays coins at once, drops
/// the hostage a little and lifts it away into the sky on a web line; carried into a safe zone instead, it is set
/// down there and cheers.
/// </summary>
public sealed class Hostage : Component, IRescuable
{
    public const int DefaultReward = 10;
    public const float MoveSpeed = 2f;
    public const float DropEnd = 0.7f;
    public const float GoneDelay = 0.5f;

    public SceneObject? hostageGO;
    public bool hostageSecure;
    public Animator? hostageAnimator;
    public SceneObject? speechBubble;
    public MeshRenderer? faceMesh;
    public Material? shoutingFaceMat;
    public Material? scaredFaceMat;
    public Material? savedFaceMat;
    // The face's features, drawn over the face's skin; each material comes with its picture.
    public Image? faceImage;
    public Sprite? shoutingFace;
    public Sprite? scaredFace;
    public Sprite? savedFace;
    public Canvas? helpCanvas;
    public Rigidbody? rigidBody;
    public LineRenderer? lr;
    public Template? HostageWebConnectSprite;
    public SceneObject? WebSphere;
    public bool saveHostage;
    public bool connectWeb;
    public float downMovemntOffSet = -2f;
    public float upMovementOffSet = 60f;
    public Vector3 upPos;
    public int hostageRewards = DefaultReward;

    private readonly WaitForSeconds goneWait = new(GoneDelay);

    /// <summary>True from the start of the rescue: a hostage is rescued, and paid for, once.</summary>
    public bool Rescuing { get; private set; }

    protected override void Start()
    {
        rigidBody ??= GetComponent<Rigidbody>();
        lr ??= GetComponentInChildren<LineRenderer>(includeInactive: true);
        if (helpCanvas is not null) helpCanvas.WorldCamera = SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
        ShowFace(shoutingFaceMat, shoutingFace);
    }

    protected override void Update()
    {
#if DEBUG
        if (Input.GetKeyDown(Engine.Key.Q)) SaveHostage();
#endif
        if (saveHostage)
        {
            saveHostage = false;
            SaveHostage();
        }
        if (connectWeb && lr is not null)
        {
            lr.Enabled = true;
            lr.PositionCount = 2;
            lr.SetPosition(0, WebSphere is { ActiveSelf: true } ball ? ball.Transform.Position : Transform.Position);
            lr.SetPosition(1, upPos);
        }
    }

    /// <summary>Starts the rescue, unless it is under way or the hostage is already safe.</summary>
    public void SaveHostage()
    {
        if (Rescuing || hostageSecure) return;
        Rescuing = true;
        StartRoutine(SaveHostageCO());
    }

    public IEnumerator SaveHostageCO()
    {
        if (SavingLoadingManager.SavingData.doubleRewards) hostageRewards *= 2;
        HapticFeedBackManager.Instance?.VibrationHit();
        if (PlayerWallet.Instance is { } wallet) wallet.StartRoutine(wallet.GivePlayerDailyRewards(hostageRewards));
        HostageWebConnectSprite?.Instantiate(null, Transform.Position, null);
        HostageFinder.Instance?.HostageReleased();
        WebSphere?.SetActive(true);
        connectWeb = true;
        CameraFollow.Instance?.PlayGlobalSlomo(CameraFollow.HostageSlomo, SceneObject);
        HoldHostage();

        var start = Transform.Position;
        var down = start + new Vector3(0f, downMovemntOffSet, 0f);
        upPos = start + new Vector3(0f, upMovementOffSet, 0f);
        yield return Move(start, down, DropEnd);
        yield return SaveHostageCO2();
    }

    /// <summary>The lift from wherever the drop stopped up to the end of the web line.</summary>
    private IEnumerator SaveHostageCO2()
    {
        yield return Move(Transform.Position, upPos, 1f);
        connectWeb = false;
        if (lr is not null) lr.Enabled = false;
        yield return HostageSaveComplete();
    }

    private IEnumerator HostageSaveComplete()
    {
        yield return goneWait;
        SceneObject.SetActive(false);
    }

    /// <summary>Eases from one point towards another until the eased time has passed <paramref name="until"/>.</summary>
    private IEnumerator Move(Vector3 from, Vector3 to, float until)
    {
        var t = 0f;
        while (t <= until)
        {
            t += MoveSpeed * Time.DeltaTime;
            Transform.Position = from + (to - from) * UiEasing.Smoothstep(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    /// <summary>The hostage is in the web: scared, quiet, and out of the hero's and the world's way.</summary>
    public void HoldHostage()
    {
        hostageAnimator?.SetTrigger("Falling");
        ShowFace(scaredFaceMat, scaredFace);
        speechBubble?.SetActive(false);
        HostageFinder.Instance?.HostageCollected();
        if (rigidBody is not null) rigidBody.IsKinematic = true;
        if (hostageGO is not null) hostageGO.Layer = GameLayers.ConnectedHostage;
    }

    /// <summary>Set down in a safe zone, facing the way the zone does, to cheer where it lands.</summary>
    public void ReleaseHostageSafley(SceneObject safeZoneRotation)
    {
        if (Rescuing || hostageSecure) return;
        HostageFinder.Instance?.HostageReleased();
        if (Player.Instance is { } player) player.isHoldingHostage = false;
        hostageAnimator?.SetTrigger("Victory");
        ShowFace(savedFaceMat, savedFace);
        speechBubble?.SetActive(false);
        if (hostageGO is not null)
        {
            hostageGO.Transform.SetParent(null);
            hostageGO.Transform.Rotation = safeZoneRotation.Transform.Rotation;
            hostageGO.Layer = GameLayers.HostageSaved;
        }
        if (rigidBody is not null) rigidBody.IsKinematic = false;
        ZovareduvController.Instance?.ReleaseHostage();
        hostageSecure = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!hostageSecure || collision.SceneObject.Layer != GameLayers.Walls) return;
        if (hostageGO is not null) hostageGO.Layer = GameLayers.HostageLanded;
        if (rigidBody is not null) rigidBody.IsKinematic = true;
    }

    private void ShowFace(Material? material, Sprite? picture)
    {
        if (faceMesh is not null && material is not null) faceMesh.SharedMaterial = material;
        if (faceImage is not null && picture is not null) faceImage.Sprite = picture;
    }
}
