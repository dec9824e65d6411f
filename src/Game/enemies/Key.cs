using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>A key lying in the level; the hero picks it up by touching it.</summary>
public sealed class Key : Component
{
    public Template? collectEffect;

    /// <summary>The key counter of the level (KeysCounterUI once the chest room exists).</summary>
    public IKeyCounter? keysCounter;

    /// <summary>The haptics manager, once the services exist.</summary>
    public IHeroHaptics? haptics;

    private bool collected;

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.SceneObject);

    private void Touch(SceneObject other)
    {
        if (other.Layer != GameLayers.Player || collected) return;
        collected = true;
        keysCounter?.AddKeys();
        haptics?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound("CollectKey");
        if (collectEffect is not null) SceneObject.Instantiate(collectEffect, Transform.Position, Quaternion.Identity);
        SceneObject.Destroy(SceneObject);
    }
}
