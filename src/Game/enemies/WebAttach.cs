/*
 * Update sets the splat's visibility from the hero's swinging state, then turns this object
 * towards lookTarget shifted by lookOffSet, whether or not the hero swings.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>The splat where the web line holds: shown while the hero swings, turning slowly towards its look target.</summary>
public sealed class WebAttach : Component
{
    public SceneObject? webAttachImage;
    public SceneObject? lookTarget;
    public Vector3 lookOffSet;
    public float smoothSpeed = 0.125f;
    public float lookSpeed = 0.02f;

    protected override void Start() => DetachWeb();

    protected override void Update()
    {
        if (Player.Instance is { isSwinging: true }) AttachWeb();
        else DetachWeb();
        if (lookTarget is not { IsAlive: true } target) return;
        var toward = target.Transform.Position + lookOffSet - Transform.Position;
        // A target practically at this position gives no direction to normalize, so the rotation
        // stays as it was.
        if (toward.LengthSquared() <= 1e-10f) return;
        // lookSpeed is a share per update, not per second: 0.02 covers 2% of the remaining angle.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, LookRotation.From(Vector3.Normalize(toward), Vector3.UnitY), lookSpeed);
    }

    public void AttachWeb() => webAttachImage?.SetActive(true);

    public void DetachWeb() => webAttachImage?.SetActive(false);
}
