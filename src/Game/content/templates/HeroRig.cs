using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Hero;

namespace Skyline.Game.Content.Templates;

/// <summary>The parts of a built hero that the scene wires to the rest of the level.</summary>
public sealed record HeroRig(
    SceneObject Root,
    Rigidbody Body,
    Player Player,
    ZovareduvController Controller,
    PunchCollider Fist,
    Animator Animator,
    SceneObject Target,
    IReadOnlyList<Material> Materials,
    HeroFigure Figure);
