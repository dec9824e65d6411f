using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>The win confetti in front of the level camera.</summary>
public sealed class CameraConfetti : Singleton<CameraConfetti>
{
    public SceneObject? confettiEffect;

    public void PlayConfetti() => confettiEffect?.SetActive(true);
}
