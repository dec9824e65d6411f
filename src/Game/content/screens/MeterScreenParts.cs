using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>What the gift and chest fill screens are built from, for their controllers to take up.</summary>
public sealed record MeterScreenParts(
    SceneObject Canvas,
    SceneObject MeterView,
    Image Silhouette,
    Image Fill,
    SceneObject Confetti1,
    SceneObject Confetti2,
    SceneObject ClaimSlot,
    Button ClaimButton,
    SceneObject ContinueSlot,
    Button ContinueButton);
