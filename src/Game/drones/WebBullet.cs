/*
 * Each time the object is enabled, a routine sets its layer and holds the trail back briefly. A
 * collision places a pooled spark, hides the trail and deactivates the object, so enabling it
 * again starts the same cycle over.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;

namespace Skyline.Game.Drones;

/// <summary>The web ball the hero flicks at the tap point: it flies on the hero's layer and bursts on whatever it meets, hurting nothing.</summary>
public sealed class WebBullet : Component
{
    public int damage;
    public TrailRenderer? tr;

    private Collider? ownCollider;

    protected override void Awake()
    {
        tr ??= GetComponent<TrailRenderer>();
        ownCollider = GetComponent<Collider>();
    }

    protected override void OnEnable() => StartRoutine(ShowTrailLater());

    private IEnumerator ShowTrailLater()
    {
        SceneObject.Layer = GameLayers.Player;
        SetTrail(false);
        // The trail stays off until the second end of frame, so movement before then draws no
        // streak.
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        SetTrail(true);
    }

    public void SetDamage(int damageAmount) => damage = damageAmount;

    public void SetCollision(Collider other)
    {
        // Awake must have cached the collider first; without one the call does nothing.
        if (ownCollider is not null) Physics.IgnoreCollision(ownCollider, other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (BulletPooling.Instance?.GetNormalBulletHitEffect() is { } spark)
        {
            // The spark sits at the first contact point, or at the ball's own position when the
            // collision reports no contacts.
            spark.Transform.Position = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
            spark.SetActive(true);
        }
        SetTrail(false);
        SceneObject.SetActive(false);
    }

    private void SetTrail(bool shown)
    {
        if (tr is not null) tr.Enabled = shown;
    }
}
