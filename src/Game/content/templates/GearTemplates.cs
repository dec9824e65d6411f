/*
 * Wraps the pieces from GearModels in templates named after the skin and gear, with one child
 * object per piece in list order. A gear of None gives null, so callers must allow for having no
 * template. The piece list is made inside the template's callback, not before the template is
 * created.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>A skin's head and back attachments as templates: one mesh renderer per piece, and flames on a jet pack.</summary>
public static class GearTemplates
{
    public static Template? Head(string skinName, HeadGear gear, SuitMaterial suit) =>
        gear == HeadGear.None ? null : new Template(skinName + " " + gear, root => AddPieces(root, GearModels.Head(gear, suit)));

    public static Template? Back(string skinName, BackGear gear, SuitMaterial suit) =>
        gear == BackGear.None ? null : new Template(skinName + " " + gear, root =>
        {
            AddPieces(root, GearModels.Back(gear, suit));
            if (gear != BackGear.JetPack) return;
            // Nozzle points share the root's space with the pieces, so the flames line up with the
            // pack without any conversion.
            foreach (var nozzle in GearModels.JetNozzles()) PowerUpTemplates.AddFlame(root, nozzle, suit.Accent);
        });

    private static void AddPieces(SceneObject root, List<GearPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var part = root.AddChild("Piece " + i);
            GearShapes.PlaceOn(part.Transform, piece.Placement);
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = piece.Mesh;
                r.SharedMaterial = piece.Material;
            });
        }
    }
}
