/*
 * Turns the pieces listed in MannequinModel into scene objects under one root and returns them,
 * with both sockets, as a MannequinFigure.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>Builds the dressing figure as scene objects: one renderer per body part and the head and back sockets.</summary>
public static class MannequinBuilder
{
    public static MannequinFigure Build(SceneObject parent, string name = "Mannequin")
    {
        var root = parent.AddChild(name);
        var pieces = new List<SuitPiece>();
        // Pieces hang flat under the root by their own placement, with no joints to pose. Only the
        // mesh is set here; materials are left to whoever dresses the returned pieces.
        foreach (var piece in MannequinModel.Pieces)
        {
            var part = root.AddChild($"{piece.Side} {piece.Part}");
            GearShapes.PlaceOn(part.Transform, piece.Placement);
            var renderer = part.AddComponent<MeshRenderer>(r => r.Mesh = piece.Mesh);
            pieces.Add(new SuitPiece(piece.Part, piece.Side, renderer));
        }
        var head = root.AddChild("HeadSocket");
        GearShapes.PlaceOn(head.Transform, MannequinModel.HeadSocket);
        var back = root.AddChild("BackSocket");
        GearShapes.PlaceOn(back.Transform, MannequinModel.BackSocket);
        return new MannequinFigure(root, pieces, head.Transform, back.Transform);
    }
}
