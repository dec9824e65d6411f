/*
 * Drives the hero's animator and three rig weights from two sides: Update polls the player's
 * swinging and falling flags while the game is playing, and public methods start punches, throws,
 * hostage holds and resets. The flag isAttacking arbitrates between them: while it is set, Update
 * fires no movement trigger and holds rig and rig1 at zero. AttackEnemy stores the side and the
 * slow-motion target, then its routine picks the blow, waits it out and hands back to falling. The
 * fields isSwinging and isFalling here are latches for the next trigger; the hero's real state is
 * read from the player.
 */
using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Hero;

/// <summary>
/// The hero's body language: the movement state of <see cref="Player"/> becomes animator triggers and rig weights,
/// a landed punch plays the next blow of the combination, a catch plays the throw.
/// </summary>
public sealed class ZovareduvController : Singleton<ZovareduvController>
{
    public RigLayer? rig;
    public RigLayer? rig1;
    public RigLayer? rigHostage;
    public Animator? zovareDuvAnimator;
    public ZovareDuvHealthBar? zovareDuvHealthBar;
    public List<string> attackAnimations = new() { "UpKick", "Hit" };
    public float pointSpeed = 3f;
    public float hitBuffer = 0.4f;
    public float time_;
    /// <summary>
    /// Cleared when a blow or throw ends; Update raises it again once time_ passes hitBuffer, and
    /// AttackEnemy raises it at once.
    /// </summary>
    public bool hittingNow = true;
    /// <summary>Ready for the first swing: the hero enters play falling, from its jump.</summary>
    public bool isSwinging = true;
    public bool isFalling;
    public bool isAttacking;
    public SceneObject? sloMoHitTarget;
    public bool hitRight;
    public int attackIndex;

    private readonly WaitForSeconds punchImpact = new(0.1f);
    private readonly WaitForSeconds punchRecover = new(0.3f);
    private readonly WaitForSeconds throwLength = new(1f);
    private Routine? attack;

    protected override void Start()
    {
        if (IsDuplicate) return;
        ResetZovareduv();
    }

    protected override void Update()
    {
        if (GameStateManager.Instance is { gamePlaying: true } && Player.Instance is { } player)
        {
            if (player.isSwinging && !isAttacking)
            {
                Swinging();
                SetWeight(rig1, 0f);
                // At 6 per second the weight climbs from 0 to 1 in about a sixth of a second; the
                // fall below lowers it at pointSpeed, by default over a third of a second.
                if (rig is not null) rig.Weight = MoveTowards(rig.Weight, 1f, Time.DeltaTime * 6f);
            }
            if (player.isFalling && !isAttacking)
            {
                Falling();
                SetWeight(rig1, 0f);
                if (rig is not null) rig.Weight = MoveTowards(rig.Weight, 0f, pointSpeed * Time.DeltaTime);
            }
            if (isAttacking)
            {
                SetWeight(rig1, 0f);
                SetWeight(rig, 0f);
            }
        }
        // The clock runs only while hittingNow is false, so with the defaults a punch takes about
        // 0.4 s of waits and then 0.4 s of counting before the flag returns.
        if (!hittingNow && time_ < hitBuffer) time_ += Time.DeltaTime;
        if (time_ > hitBuffer) hittingNow = true;
    }

    private static void SetWeight(RigLayer? layer, float weight)
    {
        if (layer is not null) layer.Weight = weight;
    }

    /// <summary>
    /// Lands exactly on the target instead of overshooting: with a step of 0.1 towards 1, 0.5
    /// becomes 0.6 and 0.95 becomes 1.
    /// </summary>
    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    private void Swinging()
    {
        if (!isSwinging) return;
        ShowMovement("Swing");
        isSwinging = false;
        isFalling = true;
    }

    private void Falling()
    {
        if (!isFalling) return;
        ShowMovement("Falling");
        isSwinging = true;
        isFalling = false;
    }

    /// <summary>The two movement latches alternate, so each trigger fires once per change of the hero's state.</summary>
    private void ShowMovement(string trigger)
    {
        Log("Swing Happened");
        zovareDuvAnimator?.SetTrigger(trigger);
        zovareDuvAnimator?.ResetTrigger("Kick");
        isAttacking = false;
    }

    public void AttackEnemy(Vector3 enemyPosition, SceneObject target)
    {
        zovareDuvHealthBar?.Invulnerability();
        // True when the enemy is level with the hero or at a smaller X: an enemy at 2 and a hero
        // at 5 give true, which selects the "Right" triggers.
        hitRight = !(enemyPosition.X > (Player.Instance?.Transform.Position.X ?? Transform.Position.X));
        SetWeight(rig, 0f);
        hittingNow = true;
        // Must be set before the routine starts, because AttackAnimation passes it to the camera's
        // slow motion.
        sloMoHitTarget = target;
        // A blow landed during the last one's recovery replaces it, so the old one cannot end the new one early.
        StopRoutine(attack);
        attack = StartRoutine(AttackCo());
    }

    private IEnumerator AttackCo()
    {
        if (!hittingNow) yield break;
        time_ = 0f;
        isAttacking = true;
        AttackAnimation(hitRight, WaveTracker.Instance?.CheckIfLastEnemy() ?? false);
        yield return punchImpact;
        yield return punchRecover;
        // On a win the routine ends with isAttacking still set, so no falling trigger cuts into
        // the last blow.
        if (GameStateManager.Instance is { gameWin: true }) yield break;
        hittingNow = false;
        isAttacking = false;
        zovareDuvAnimator?.SetTrigger("Falling");
    }

    /// <summary>The next stem of the combination with its side, and "Final" on the level's last enemy.</summary>
    public void AttackAnimation(bool right, bool final)
    {
        // Advanced before it is read, so the default list opens with "Hit" and wraps to "UpKick"
        // on the second blow. The list must hold at least one stem.
        attackIndex++;
        if (attackIndex >= attackAnimations.Count) attackIndex = 0;
        // Index 0, left side, last enemy gives "UpKickLeftFinal"; a new stem needs its side and
        // final variants in the animator too.
        var trigger = attackAnimations[attackIndex] + (right ? "Right" : "Left") + (final ? "Final" : "");
        zovareDuvAnimator?.SetTrigger(trigger);
        if (!final) CameraFollow.Instance?.PlayGlobalSlomo(CameraFollow.PunchSlomo, sloMoHitTarget);
    }

    public void Throw() => StartRoutine(StartThrowing());

    public IEnumerator StartThrowing()
    {
        isAttacking = true;
        zovareDuvAnimator?.SetTrigger("Throw");
        yield return throwLength;
        hittingNow = false;
        isAttacking = false;
        zovareDuvAnimator?.SetTrigger("Falling");
    }

    public void ResetZovareduv()
    {
        if (zovareDuvAnimator is not null)
        {
            zovareDuvAnimator.Enabled = true;
            zovareDuvAnimator.SetTrigger("Reset");
        }
        SetWeight(rig, 0f);
        SetWeight(rig1, 0f);
        SetWeight(rigHostage, 0f);
    }

    /// <summary>
    /// Update leaves this weight alone, so the hold lasts through swings and blows until a release
    /// or a reset.
    /// </summary>
    public void HoldHostage() => SetWeight(rigHostage, 1f);

    public void ReleaseHostage() => SetWeight(rigHostage, 0f);

    public void FinalAnimation()
    {
        if (zovareDuvAnimator is not null) zovareDuvAnimator.Speed = 0.2f;
    }

    public void Death() => zovareDuvAnimator?.SetTrigger("Death");
}
