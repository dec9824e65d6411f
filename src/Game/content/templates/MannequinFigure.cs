using Skyline.Engine;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>A built dressing figure: its root, its body parts for a suit, and its two sockets.</summary>
public sealed record MannequinFigure(SceneObject Root, IReadOnlyList<SuitPiece> Pieces, Transform HeadSocket, Transform BackSocket)
{
    public void Wear(Skin skin) => SkinLook.ApplyTo(skin, Pieces, HeadSocket, BackSocket);
}
