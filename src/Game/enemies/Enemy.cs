using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>
/// A robot standing on a rooftop: an animated skeleton drives a physical one, so a punch or a web pull sends it
/// flying and tumbling. It sets up its hit points when it arrives, hides its body while off screen, and on death
/// turns grey, goes limp and is removed a moment later.
/// </summary>
public sealed class Enemy : Component
{
    public const float RemovalDelay = 1.5f;

    public Animator? enemyAnimator;
    public TargetScript? targetScript;
    public Rigidbody? enemyChestRigidBody;
    public ConfigurableJoint? configurableJointSpine;
    public ConfigurableJoint? configurableJointHips;

    /// <summary>The robot's parts; they share the robot's own few materials, so the whole robot greys at once.</summary>
    public List<MeshRenderer> meshRenderer = new();

    public Colour deathColour = new(40, 40, 48);
    public SceneObject? poofCloudDestroyEnemy;
    public SceneObject? enemyGroup;
    public ThrowTarget? throwTarget;
    public EnemyHeadCollider? enemyHeadCollider;
    public EnemyStateTracker? enemyStateTracker;
    public EnemyHealth? enemyHealth;
    public VisibilityToggle? visToggle;
    public bool isRocketEnemy;
    public int health = 2;
    public bool initiliased;
    public float hitBuffer = 0.3f;
    public float time_;
    public bool canHit = true;
    public bool dead;

    /// <summary>Every joint of the physical skeleton; all of them give up when the robot dies.</summary>
    public List<ConfigurableJoint> limbJoints = new();

    /// <summary>The bodies of the physical skeleton.</summary>
    public List<Rigidbody> bones = new();

    /// <summary>Faster than any throw or pull: a bone beyond it is being torn between a wall and its joints, and is held back.</summary>
    public const float MaxBoneSpeed = 45f;

    /// <summary>How far under the street a robot may fall before it counts as knocked out of the level.</summary>
    public const float FallLimit = -4f;

    private readonly WaitForSeconds removal = new(RemovalDelay);
    private bool shown = true;

    protected override void Start() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        yield return WaitForEndOfFrame.Instance;
        enemyStateTracker = GetComponent<EnemyStateTracker>();
        enemyStateTracker?.Alive();
        visToggle = GetComponent<VisibilityToggle>();
        ShowCloud();
        enemyHealth = GetComponent<EnemyHealth>();
        if (enemyHealth is not null)
        {
            var stats = EnemyStats.Instance;
            var hp = stats is null ? 1 : isRocketEnemy ? stats.rocketEnemyHP : stats.basicEnemyHP;
            enemyHealth.StartRoutine(enemyHealth.InitialiseHPAmount(hp));
            enemyHealth.enemyDestroyed += DestroyEnemy;
        }
        initiliased = true;
    }

    protected override void Update()
    {
        // Until it is set up its marker has not looked for it: it shows once the marker finds it in the play area.
        var visible = initiliased && visToggle is { visible: true } || dead;
        if (visible != shown)
        {
            shown = visible;
            foreach (var part in meshRenderer) part.Enabled = visible;
        }
        if (!initiliased) return;
        // A robot knocked off the world would leave the level unwinnable: the fall finishes it.
        if (!dead && enemyChestRigidBody is { } chest && chest.Position.Y < FallLimit && enemyHealth is { gettingHit: false, initialised: true } health)
            health.ReduceHealth(Math.Max(health.currentHealth, 1));
        if (!canHit && time_ < hitBuffer) time_ += Time.DeltaTime;
        if (time_ > hitBuffer) canHit = true;
    }

    protected override void FixedUpdate()
    {
        foreach (var bone in bones)
        {
            var velocity = bone.Velocity;
            if (velocity.LengthSquared() > MaxBoneSpeed * MaxBoneSpeed) bone.Velocity = velocity * (MaxBoneSpeed / velocity.Length());
        }
    }

    public void HitEnemy(int amount) => enemyHealth?.ReduceHealth(amount);

    /// <summary>The web has caught the robot: its animation stops and its chest is what the line pulls.</summary>
    public Rigidbody? AttchToEnemies()
    {
        if (enemyAnimator is not null) enemyAnimator.Enabled = false;
        return enemyChestRigidBody;
    }

    public void EnemySlomoFromRocket() => enemyHeadCollider?.EnemyHitSlomo();

    public void DestroyEnemy()
    {
        // Once the level is won or lost, a blow changes nothing. Before play starts it still counts: a robot finished
        // then (off the world, by an obstacle) that stayed on the tracker's list would leave the level unwinnable.
        if (GameStateManager.Instance is { gameWin: true } or { gameLoose: true } || dead) return;
        // The haptics manager reaches the level through the hero once the services exist.
        Player.Instance?.haptics?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound("CriticalPunch");
        if (enemyStateTracker is not null) enemyStateTracker.dead = true;
        foreach (var part in meshRenderer)
        {
            if (part.SharedMaterial is not { } look) continue;
            look.SetFloat(Material.SaturationProperty, 0f);
            look.SetColour(Material.EmissionProperty, deathColour);
        }
        GoLimp();
        // A marker over a heap of scrap would send the player after an enemy that is already beaten.
        if (targetScript is not null) targetScript.Enabled = false;
        StartRoutine(RemoveEnemy());
        if (enemyHealth is not null) enemyHealth.enemyDestroyed -= DestroyEnemy;
        dead = true;
    }

    private void GoLimp()
    {
        foreach (var joint in limbJoints)
        {
            joint.AngularMotion = JointMotion.Free;
            joint.MaximumForce = 0f;
        }
        if (enemyAnimator is not null) enemyAnimator.Enabled = false;
    }

    private IEnumerator RemoveEnemy()
    {
        WaveTracker.Instance?.CheckIfLevelCompleted();
        yield return removal;
        if (visToggle is { visible: true }) ShowCloud();
        if (throwTarget is not null) EnemyThrowTracker.Instance?.throwTargets.Remove(throwTarget);
        initiliased = false;
        SceneObject.Destroy(enemyGroup ?? SceneObject);
    }

    private void ShowCloud()
    {
        if (BulletPooling.Instance?.GetPoofCloud() is not { } cloud) return;
        cloud.Transform.Position = enemyChestRigidBody?.Position ?? Transform.Position;
        cloud.SetActive(true);
    }
}
