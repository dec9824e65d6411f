using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Hero;

/// <summary>
/// The hero's fist: the reach round the chest whose touch on a hookable thing becomes a punch on a robot or a drone,
/// with sparks and a smack on the same frame, or the pick-up of a hostage.
/// </summary>
public sealed class PunchCollider : Singleton<PunchCollider>
{
    /// <summary>How far the picture shakes on a blow, in world units at the hero: about five pixels, nine for the last enemy.</summary>
    public const float PunchShake = 0.08f;
    public const float FinalShake = 0.14f;
    public const float ShakeSeconds = 0.15f;

    public Player? player;
    public Template? hitEffect;
    public EffectPool hitEffectList = new(null);
    public bool notEnoughHitEffects;

    /// <summary>The punch effect of the equipped power-up, when it has one; none keeps the plain sparks.</summary>
    public Func<Template?>? powerUpPunchEffect;

    protected override void Start()
    {
        if (IsDuplicate) return;
        player ??= Player.Instance;
        EquipPunchEffect();
        hitEffectList.Clear();
    }

    public void EquipPunchEffect()
    {
        if (powerUpPunchEffect?.Invoke() is { } effect) hitEffect = effect;
        // Copies of the old effect would be handed out again otherwise: a new effect shows from the next blow.
        if (hitEffectList.Template != hitEffect) hitEffectList.Clear();
        hitEffectList.Template = hitEffect;
    }

    public SceneObject? GetHitEffect()
    {
        var effect = hitEffectList.Get();
        notEnoughHitEffects = hitEffectList.NotEnoughEffects;
        return effect;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    /// <summary>What the fist does on touching an object.</summary>
    public void Touch(SceneObject other)
    {
        if (GameStateManager.Instance is { gameLoose: true } || other.Layer != GameLayers.Object || player is null) return;
        if (other.GetComponentInParent<IPunchable>() is { } enemy)
        {
            if (enemy.IsDead) return;
            player.haptics?.VibrationTap();
            AudioLibraryGame.Instance?.PlaySound("HumanoidEnemyPunch");
            var at = other.Transform.Position;
            if (enemy.IsFlying) player.PunchFlyingEnemy(other, at);
            else player.PunchEnemy(other, at);
            var landed = ContactPoint(other);
            // A drone throws its own metal sparks besides the punch's, where a robot takes the punch's alone.
            if (enemy.IsFlying) BulletPooling.Show(BulletPooling.Instance?.GetDroneHitEffect(), landed);
            ShowHit(landed);
            enemy.TakePunch(PlayerStats.Instance?.GetPlayerAtack() ?? 0);
            // Asked after the blow, so the blow that kills the last enemy shakes hardest (its fall holds the fight itself).
            var last = WaveTracker.Instance?.CheckIfLastEnemy() ?? false;
            if (!last) HitStop.Punch();
            // The shake is a vibration seen: the player who switched vibration off gets a still picture.
            if (player.haptics is { VibrationOn: true }) CameraFollow.Instance?.Shake(last ? FinalShake : PunchShake, ShakeSeconds);
            return;
        }
        if (other.GetComponentInParent<IRescuable>() is not null) player.HoldHostage(other);
    }

    /// <summary>Where the blow lands: between the fist's centre and the struck object, at the edge of the reach.</summary>
    private System.Numerics.Vector3 ContactPoint(SceneObject other)
    {
        var from = Transform.Position;
        var to = other.Transform.Position;
        var d = to - from;
        var reach = GetComponent<SphereCollider>()?.Radius ?? 0f;
        return d.Length() <= reach ? (from + to) * 0.5f : from + System.Numerics.Vector3.Normalize(d) * reach;
    }

    private void ShowHit(System.Numerics.Vector3 at)
    {
        if (GetHitEffect() is not { } effect) return;
        effect.Transform.Position = at;
        effect.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var state = GameStateManager.Instance;
        if (state is not { gameWin: true, gameLoose: false } || ZovareduvController.Instance is { isAttacking: true }) return;
        var layer = other.SceneObject.Layer;
        if (layer == GameLayers.Walls || (layer == GameLayers.Object && other.SceneObject.GetComponentInParent<IPunchable>() is null)) JumpingOffSet();
    }

    public void JumpingOffSet() => ZovareduvController.Instance?.zovareDuvAnimator?.SetTrigger("JumpUp");
}
