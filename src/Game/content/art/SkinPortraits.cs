using System.Numerics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Inventory;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>A skin's pictures, drawn from the skin itself: the dressing figure wearing its suit and attachments.</summary>
public static class SkinPortraits
{
    public const int InventorySize = 160;
    public const int RewardSize = 256;
    public const int FullBodyWidth = 200;
    public const int FullBodyHeight = 320;

    /// <summary>The square slot picture: head to thighs, turned a little so a cape or wings show beside the figure.</summary>
    public static Sprite Inventory(Skin skin, SkinGear gear) =>
        Figure(skin, gear, new FigureRasterizer { Outline = 2.5f, Framed = 0.62f }).Render(skin.name + " inventory", InventorySize, InventorySize);

    /// <summary>The prize card's picture: the whole figure, larger.</summary>
    public static Sprite Reward(Skin skin, SkinGear gear) =>
        Figure(skin, gear, new FigureRasterizer { Outline = 4f }).Render(skin.name + " reward", RewardSize, RewardSize);

    public static Sprite FullBody(Skin skin, SkinGear gear) =>
        Figure(skin, gear, new FigureRasterizer { Yaw = 15f, Pitch = 4f, Outline = 3f, Margin = 0.04f }).Render(skin.name + " full body", FullBodyWidth, FullBodyHeight);

    /// <summary>Loads the figure, dressed in the skin, into a rasterizer.</summary>
    private static FigureRasterizer Figure(Skin skin, SkinGear gear, FigureRasterizer into)
    {
        var suit = skin.skinMaterial;
        foreach (var piece in MannequinModel.Pieces) into.Add(piece.Mesh, piece.Placement, suit.MaterialFor(piece.Part, piece.Side));
        AddGear(into, GearModels.Head(gear.Head, suit), MannequinModel.HeadSocket);
        AddGear(into, GearModels.Back(gear.Back, suit), MannequinModel.BackSocket);
        return into;
    }

    private static void AddGear(FigureRasterizer into, List<GearPiece> pieces, Matrix4x4 socket)
    {
        foreach (var piece in pieces) into.Add(piece.Mesh, piece.Placement * socket, piece.Material);
    }
}
