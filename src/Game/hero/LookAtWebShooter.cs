using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Hero;

/// <summary>The puff of web at the hero's wrist on every press, so a press that finds nothing is still seen.</summary>
public sealed class LookAtWebShooter : Component
{
    public ParticleBurst? webShotEffect;

    public void ShootWeb()
    {
        webShotEffect ??= GetComponent<ParticleBurst>();
        webShotEffect?.Play();
    }
}
