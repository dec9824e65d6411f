using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Drones;
using Skyline.Game.Economy;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>
/// The one way damage reaches an enemy. It owns the bar that follows the enemy on screen, shows the damage number
/// and the critical-hit flash, tells the enemy's owner when the hit points run out and, for the last enemy of the
/// level, starts the closing slow motion. One blow per punch: hits that land while the hero's punch still plays are
/// dropped.
/// </summary>
public sealed class EnemyHealth : Component
{
    public Template? healthBarPrefab;
    public Image? bar;
    public Canvas? indicatorCavas;
    public EnemyHealthBar? enemyHealthBar;
    public Vector2 positionOffSet = new(0f, 70f);
    public SceneObject? shipMeshObject;
    public SceneObject? trackingObject;
    public Action? showDamage;
    public Action? enemyDestroyed;
    public float outSightOffset = 45f;
    public bool reset;
    public VisibilityToggle? visToggle;
    public bool initialised;
    public int currentHealth;
    public bool isDead;
    public bool gettingHit;

    private SceneObject? barObject;
    private bool awaitingPunchEnd;
    private int hitFrame;

    /// <summary>Started by the owner when it is set up, with the hit points of its kind.</summary>
    public IEnumerator InitialiseHPAmount(int HPamount)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        isDead = false;
        indicatorCavas = Indicator.Instance?.canvas;
        if (healthBarPrefab is not null && indicatorCavas is not null)
        {
            if (barObject is { IsAlive: true }) SceneObject.Destroy(barObject);
            barObject = healthBarPrefab.Instantiate(indicatorCavas.Transform, null, null);
            bar = barObject.GetComponent<Image>();
            enemyHealthBar = barObject.GetComponent<EnemyHealthBar>();
        }
        gettingHit = awaitingPunchEnd = false;
        reset = true;
        enemyHealthBar?.SetHPAmount(HPamount);
        if (enemyHealthBar is not null) currentHealth = enemyHealthBar.currentHealth;
        visToggle = GetComponent<VisibilityToggle>();
        initialised = true;
    }

    protected override void Update()
    {
        ReArmAfterPunch();
        if (!initialised || barObject is not { IsAlive: true } shown) return;
        var showing = visToggle is { visible: true };
        var at = Vector2.Zero;
        if (showing && trackingObject is not null && indicatorCavas is not null && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(trackingObject.Transform.Position);
            at = CanvasPoint.FromScreen(indicatorCavas, new Vector2(screen.X, screen.Y)) + positionOffSet;
            // The bar rides above its enemy: over an enemy at the top of the play area it would reach under the overlay.
            showing = PlayArea.Current.Contains(CanvasPoint.ToScreen(indicatorCavas, at));
        }
        if (shown.ActiveSelf != showing) shown.SetActive(showing);
        if (!showing || bar is null) return;
        CanvasPoint.Place(bar.RectTransform, at);
    }

    public void ReduceHealth(int amount)
    {
        if (gettingHit || !SceneObject.ActiveInHierarchy) return;
        gettingHit = true;
        TakeDamage(amount);
    }

    // The blow is dealt at once and the next is taken once the punch has played out, watched from the frame rather
    // than a routine per blow, which would leave garbage behind every hit. A dead enemy stays shut to blows.
    private void TakeDamage(int amount)
    {
        if (isDead) return;
        enemyHealthBar?.ReduceHealth(amount);
        // Every blow that lands tells the owner, so a drone flashes, smokes and sounds the hit.
        showDamage?.Invoke();
        var at = trackingObject?.Transform.Position ?? Transform.Position;
        var pool = BulletPooling.Instance;
        if (pool?.GetNumberHitEffect() is { } number)
        {
            number.Transform.Position = at;
            number.GetComponent<FloatingNumber>()?.SetNumber(amount);
            number.SetActive(true);
        }
        if (PlayerStats.Instance is { } stats && amount == stats.playerCurrentCRT && pool?.GetCriticalHitEffect() is { } critical)
        {
            critical.Transform.Position = at;
            critical.SetActive(true);
        }
        if (enemyHealthBar is not null) currentHealth = enemyHealthBar.currentHealth;
        if (currentHealth <= 0 && initialised)
        {
            initialised = false;
            isDead = true;
            enemyDestroyed?.Invoke();
            KillCoins.Instance?.Drop(at);
            if (WaveTracker.Instance?.CheckIfLastEnemy() == true)
            {
                HitStop.Final();
                CameraFollow.Instance?.PlayGlobalSlomo(CameraFollow.LastEnemySlomo, trackingObject);
            }
        }
        awaitingPunchEnd = true;
        hitFrame = Time.FrameCount;
    }

    private void ReArmAfterPunch()
    {
        if (!awaitingPunchEnd || Time.FrameCount <= hitFrame || ZovareduvController.Instance is { isAttacking: true }) return;
        awaitingPunchEnd = false;
        gettingHit = false;
    }

    protected override void OnDisable()
    {
        initialised = false;
        reset = false;
    }

    protected override void OnDestroy()
    {
        if (barObject is { IsAlive: true }) SceneObject.Destroy(barObject);
    }
}
