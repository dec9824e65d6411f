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

    /// <summary>The level's key counter; when not set, whichever counter the scene holds (KeysCounterUI, with the chest room).</summary>
    public IKeyCounter? keysCounter;

    private bool collected;

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.SceneObject);

    private void Touch(SceneObject other)
    {
        if (other.Layer != GameLayers.Player || collected) return;
        collected = true;
        (keysCounter ?? SceneObject.FindObjectOfType<IKeyCounter>())?.AddKeys();
        // The haptics manager reaches the level through the hero once the services exist.
        Player.Instance?.haptics?.VibrationHit();
        AudioLibraryGame.Instance?.PlaySound("CollectKey");
        if (collectEffect is not null) SceneObject.Instantiate(collectEffect, Transform.Position, Quaternion.Identity);
        SceneObject.Destroy(SceneObject);
    }
}
