using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Drones;

/// <summary>
/// What every drone does: it sets itself up from the enemy stats when it appears, and while the hero is in range,
/// its gun has cooled and it has been on screen for a moment (see <see cref="FireSight"/>) it glows up for 2.5 s and
/// fires its kind's pattern, unless it has left the screen by then. It flashes and smokes when hit, takes
/// 50 from any body that strikes it fast while it is on screen, and when its hit points run out it explodes, greys,
/// tumbles, asks whether the level is won and leaves play 1.5 s later. Each kind says what it fires and how it dies.
/// </summary>
public abstract class Drone : Component
{
    public const float WindUpSeconds = 2.5f;
    public const float RemovalDelay = 1.5f;
    public const float StrikeSpeed = 15f;
    public const int StrikeDamage = 50;
    public const float FlashLimit = 1.2f;
    public const float SlowFlashLimit = 2f;
    public const float SlowFlashRate = 0.7f;

    public float time;
    public ShootingMechanic? shootingMechanic;
    public SceneObject? damageParticles;
    public MeshRenderer? meshRenderer;
    public ParticleBurst? powerUpParticles;
    public ParticleBurst? spawnParticles;
    public ParticleBurst? droneShootingParticles;
    public EnemyStateTracker? enemyStateTracker;
    public HoveringTracking? hoveringTracking;
    public VisibilityToggle? visToggle;
    public TargetScript? targetScript;
    public Quaternion startingRotation;
    public Material? meshMaterial;
    public bool damageParticlesActive;
    public bool initialised;
    public SceneObject? target;
    public float shotdistanceMeasured;
    public float shotDistance = 45f;
    public float shotTime = FireSight.InViewSeconds;
    public bool hasShot;
    public bool coolDownFinished;
    public EnemyHealth? enemyHealth;
    public Colour flashColour = new(255, 255, 255, 255);
    public Colour defaultColour = new(0, 0, 0, 0);

    /// <summary>The glow of the body at rest and at the moment it fires; the wind-up brightens from one to the other.</summary>
    public Colour defaultEmisionColor = new(0, 0, 0, 255);
    public Colour firingEmisionColor = new(255, 0, 0, 255);

    /// <summary>The drone's other visible parts and their materials, which flash, grey and hide with the body.</summary>
    public readonly List<MeshRenderer> parts = new();
    public readonly List<Material> partMaterials = new();

    /// <summary>The kind's figures, set on the template from the drone catalogue.</summary>
    public int initialiseWaits = 1;
    public float coolDownTime = 7.5f;
    public float flashRate = 2f;
    public string? windUpSound = "DronePowerUp";
    public string? hitSound;
    public Func<EnemyStats, int>? hitPoints;

    protected static readonly WaitForSeconds Removal = new(RemovalDelay);
    private float coolDownEnds;
    private float windUpStarted = -1f;
    private Engine.Physics.Rigidbody? body;
    private readonly List<Colour> restingGlow = new();
    private Routine? flashing;
    private Vector3 ownVelocity;

    /// <summary>Fires the kind's pattern at the end of the wind-up.</summary>
    protected abstract void Fire(ShootingMechanic gun);

    /// <summary>Whether the body hides while the drone is off screen.</summary>
    protected virtual bool HidesOffScreen => true;

    protected override void Awake()
    {
        body = GetComponent<Engine.Physics.Rigidbody>();
        StopParticles();
    }

    protected override void OnEnable()
    {
        StopParticles();
        windUpStarted = -1f;
        StartRoutine(InitialliseDrone());
    }

    private void StopParticles()
    {
        powerUpParticles?.Stop();
        spawnParticles?.Stop();
        droneShootingParticles?.Stop();
    }

    public IEnumerator InitialliseDrone()
    {
        for (var i = 0; i < initialiseWaits; i++) yield return WaitForEndOfFrame.Instance;
        meshMaterial = meshRenderer?.Material;
        restingGlow.Clear();
        foreach (var material in partMaterials) restingGlow.Add(material.Emission);
        enemyHealth = GetComponent<EnemyHealth>();
        if (enemyHealth is not null)
        {
            var stats = EnemyStats.Instance;
            enemyHealth.StartRoutine(enemyHealth.InitialiseHPAmount(stats is not null && hitPoints is not null ? hitPoints(stats) : 1));
        }
        enemyStateTracker = GetComponent<EnemyStateTracker>();
        hoveringTracking = GetComponent<HoveringTracking>();
        targetScript = GetComponent<TargetScript>();
        visToggle = GetComponent<VisibilityToggle>();
        if (targetScript is not null) targetScript.Enabled = true;
        enemyStateTracker?.Alive();
        if (enemyHealth is not null)
        {
            enemyHealth.showDamage += DamageDrone;
            enemyHealth.enemyDestroyed += DestroyDrone;
        }
        Transform.Rotation = startingRotation;
        target = SceneObject.FindWithTag("Target");
        hasShot = false;
        coolDownFinished = true;
        time = 0f;
        SetSaturation(1f);
        OnInitialised();
        DoSpawningAnimation();
        initialised = true;
    }

    /// <summary>What a kind readies besides the common set-up.</summary>
    protected virtual void OnInitialised()
    {
    }

    protected override void Update()
    {
        if (windUpStarted >= 0f && Time.GameTime + 1e-5f >= windUpStarted + WindUpSeconds) EndWindUp();
        // Until it is set up its marker has not looked for it: it shows once the marker finds it in the play area.
        if (HidesOffScreen && enemyHealth is not { isDead: true }) ShowBody(initialised && visToggle is { visible: true });
        if (!initialised || GameStateManager.Instance is not { gamePlaying: true } || enemyHealth is not { isDead: false }) return;
        if (target is { IsAlive: true } aim)
        {
            shotdistanceMeasured = Vector3.Distance(Transform.Position, aim.Transform.Position);
            if (shotdistanceMeasured < shotDistance && hasShot && coolDownFinished && !GameStateManager.HeroDown) ShootEnemy();
        }
        var inView = FireSight.InView(visToggle);
        if (!hasShot)
        {
            time += Time.DeltaTime;
            if (time > shotTime) hasShot = true;
        }
        if (!inView)
        {
            time = 0f;
            hasShot = false;
        }
        if (windUpStarted >= 0f) Glow(WindUpGlow(Time.GameTime - windUpStarted));
        // Last, so that a rested gun shows as ready for a frame before the next wind-up takes it.
        if (!coolDownFinished && Time.GameTime + 1e-5f >= coolDownEnds) coolDownFinished = true;
    }

    /// <summary>
    /// Starts the 2.5 s wind-up, which ends in the kind's pattern unless the drone dies first. It is read off the
    /// clock in the frame, as a routine per volley would be garbage each time a drone fires.
    /// </summary>
    public void ShootEnemy()
    {
        CoolDown();
        powerUpParticles?.Play();
        if (windUpSound is not null) AudioLibraryGame.Instance?.PlaySound(windUpSound);
        windUpStarted = Time.GameTime;
    }

    private void EndWindUp()
    {
        windUpStarted = -1f;
        Glow(0f);
        // A drone that has slipped off the screen in its wind-up calls the volley off: no shot comes from out of view.
        if (enemyHealth is { isDead: false } && !FireSight.InView(visToggle))
        {
            powerUpParticles?.Stop();
            return;
        }
        droneShootingParticles?.Play();
        if (enemyHealth is { isDead: true } || GameStateManager.HeroDown) return;
        if (shootingMechanic is not null) Fire(shootingMechanic);
        powerUpParticles?.Stop();
    }

    /// <summary>How far into the firing glow the drone is a moment into its wind-up: a throb that grows and quickens until the shot.</summary>
    private static float WindUpGlow(float elapsed)
    {
        var progress = Math.Clamp(elapsed / WindUpSeconds, 0f, 1f);
        var throb = 0.8f + 0.2f * MathF.Sin(elapsed * (6f + 18f * progress));
        return (0.4f + 0.6f * progress) * throb;
    }

    /// <summary>
    /// Every part glows towards the firing colour by a share, from its own glow at rest: a red body alone would
    /// hardly change, but its dark trim and lights turning red read at once.
    /// </summary>
    private void Glow(float share)
    {
        meshMaterial?.SetColour(Material.EmissionProperty, Colour.Lerp(defaultEmisionColor, firingEmisionColor, share));
        for (var i = 0; i < partMaterials.Count; i++)
            partMaterials[i].SetColour(Material.EmissionProperty, Colour.Lerp(restingGlow[i], firingEmisionColor, share));
    }

    /// <summary>Starts the rest after a volley; it is read off the clock, as a routine per volley would be garbage each time.</summary>
    public void CoolDown()
    {
        coolDownFinished = false;
        coolDownEnds = Time.GameTime + coolDownTime;
    }

    // The drone's own velocity as each step begins, so that a collision can tell how fast the other body was going.
    protected override void FixedUpdate() => ownVelocity = body?.Velocity ?? Vector3.Zero;

    /// <summary>The other body's own speed as the two met: a drone punched into a still one hurts the still one, not itself.</summary>
    protected override void OnCollisionEnter(Engine.Physics.Collision collision) =>
        StruckBy(collision.Rigidbody is not null, (collision.RelativeVelocity + ownVelocity).Length());

    /// <summary>A body that strikes the drone faster than 15 units a second hurts it by 50, while the drone is on screen.</summary>
    public void StruckBy(bool hasBody, float speed)
    {
        if (hasBody && speed > StrikeSpeed && visToggle is { visible: true }) enemyHealth?.ReduceHealth(StrikeDamage);
    }

    public void DamageDrone()
    {
        if (hitSound is not null) AudioLibraryGame.Instance?.PlaySound(hitSound);
        StopRoutine(flashing);
        flashing = StartRoutine(Flash());
        if (damageParticlesActive || damageParticles is null) return;
        damageParticles.SetActive(true);
        damageParticlesActive = true;
    }

    public virtual void DestroyDrone()
    {
        if (enemyHealth is not null) enemyHealth.isDead = true;
        enemyStateTracker?.Dead();
        StartRoutine(DestroyEnemey());
    }

    public virtual IEnumerator DestroyEnemey()
    {
        HapticFeedBackManager.Instance?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound("DroneExplosion");
        Explode();
        WaveTracker.Instance?.CheckIfLevelCompleted();
        yield return Removal;
        Remove();
    }

    /// <summary>The blast, the grey and the tumble of a dying drone.</summary>
    protected void Explode()
    {
        PlaceEffect(BulletPooling.Instance?.GetDroneExplosion());
        // A marker on a tumbling wreck would send the player after an enemy that is already beaten.
        if (targetScript is not null) targetScript.Enabled = false;
        // The grey shows at once: a slow hit flash still fading would keep a dead drone white to the end.
        StopRoutine(flashing);
        SetFlash(defaultColour);
        SetSaturation(0f);
        if (windUpStarted >= 0f) Glow(0f);
        windUpStarted = -1f;
        hoveringTracking?.DestoryDrone();
    }

    /// <summary>The puff the drone leaves as it goes, and the drone gone.</summary>
    protected void Remove()
    {
        PlaceEffect(BulletPooling.Instance?.GetPoofCloud());
        if (enemyHealth is not null)
        {
            enemyHealth.showDamage -= DamageDrone;
            enemyHealth.enemyDestroyed -= DestroyDrone;
        }
        SceneObject.SetActive(false);
        Transform.Rotation = startingRotation;
        initialised = false;
    }

    private void PlaceEffect(SceneObject? effect)
    {
        if (effect is null) return;
        effect.Transform.Position = Transform.Position;
        effect.SetActive(true);
    }

    public IEnumerator Flash() => Fade(FlashLimit, flashRate);

    public IEnumerator SlowFlash() => Fade(SlowFlashLimit, SlowFlashRate);

    /// <summary>From the flash colour to the resting one along a smooth step, until t passes the limit.</summary>
    private IEnumerator Fade(float limit, float rate)
    {
        SetFlash(flashColour);
        var t = 0f;
        do
        {
            t += rate * Time.DeltaTime;
            var x = Math.Clamp(t, 0f, 1f);
            SetFlash(Colour.Lerp(flashColour, defaultColour, x * x * (3f - 2f * x)));
            yield return null;
        }
        while (t <= limit);
    }

    public void DoSpawningAnimation()
    {
        StartRoutine(SlowFlash());
        spawnParticles?.Play();
    }

    private void SetFlash(Colour colour)
    {
        meshMaterial?.SetColour(Material.FlashColourProperty, colour);
        foreach (var material in partMaterials) material.SetColour(Material.FlashColourProperty, colour);
    }

    private void SetSaturation(float saturation)
    {
        meshMaterial?.SetFloat(Material.SaturationProperty, saturation);
        foreach (var material in partMaterials) material.SetFloat(Material.SaturationProperty, saturation);
    }

    private void ShowBody(bool shown)
    {
        if (meshRenderer is null || meshRenderer.Enabled == shown) return;
        meshRenderer.Enabled = shown;
        foreach (var part in parts) part.Enabled = shown;
    }
}
