using Skyline.Engine;

namespace Skyline.Game.Inventory;

/// <summary>
/// Dresses any figure in a skin: each body part's renderer gets its suit colour, and the skin's attachments
/// replace whatever the head and back sockets held. The figure hands in plain parts, so the hero, the
/// inventory's pictures and the line-up all dress the same way.
/// </summary>
public static class SkinLook
{
    /// <summary>
    /// Puts the whole skin on: suit, head attachment and back attachment. A socket that is null is left alone;
    /// a skin without an attachment leaves that socket empty.
    /// </summary>
    public static void ApplyTo(Skin skin, IReadOnlyList<SuitPiece> pieces, Transform? headSocket, Transform? backSocket)
    {
        Dress(skin.skinMaterial, pieces);
        if (headSocket is not null) Attach(headSocket, skin.headAttachment);
        if (backSocket is not null) Attach(backSocket, skin.backAttachment);
    }

    /// <summary>Gives each part the suit's shared material for it; a part's own flash or tint copy is dropped.</summary>
    public static void Dress(SuitMaterial suit, IReadOnlyList<SuitPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.Renderer.SharedMaterial = suit.MaterialFor(piece.Part, piece.Side);
        }
    }

    /// <summary>
    /// Empties the socket and, when there is an attachment, creates it there on the socket's layer. The old
    /// attachment leaves the socket at once, so dressing twice in one frame still leaves one attachment.
    /// </summary>
    public static SceneObject? Attach(Transform socket, Template? attachment)
    {
        for (var i = socket.ChildCount - 1; i >= 0; i--)
        {
            var old = socket.GetChild(i).SceneObject;
            old.Transform.SetParent(null, false);
            old.SetActive(false);
            SceneObject.Destroy(old);
        }
        if (attachment is null) return null;
        var made = SceneObject.Instantiate(attachment, socket);
        SetLayer(made.Transform, socket.SceneObject.Layer);
        return made;
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) SetLayer(root.GetChild(i), layer);
    }
}
