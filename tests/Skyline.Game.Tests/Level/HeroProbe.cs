using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>A stand-in hero and camera that write down what the state machine asks of them.</summary>
internal sealed class HeroProbe : ILevelHero, ILevelCamera
{
    public List<string> Calls { get; } = new();

    public void InitialisePlayer() => Calls.Add(nameof(InitialisePlayer));
    public void JumpUp() => Calls.Add(nameof(JumpUp));
    public void GameFinished() => Calls.Add(nameof(GameFinished));
    public void DisableHealthBar() => Calls.Add(nameof(DisableHealthBar));
    public void SwitchCullingMask() => Calls.Add(nameof(SwitchCullingMask));
    public void PlayConfetti() => Calls.Add(nameof(PlayConfetti));
}
