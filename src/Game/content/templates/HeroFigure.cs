using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>The hero's jointed figure: its joints that others hold on to, the parts a suit colours, the sockets of a
/// skin's attachments and the visor, which a head attachment's own face replaces.</summary>
public sealed record HeroFigure(
    SceneObject Root,
    SceneObject Spine,
    SceneObject ArmR,
    SceneObject FistR,
    IReadOnlyList<SuitPiece> Pieces,
    Transform HeadSocket,
    Transform BackSocket,
    MeshRenderer Visor);
