using System.Numerics;
using Skyline.Game.Inventory;
using static Skyline.Game.Content.Templates.GearShapes;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// A small standing figure, 1.8 units tall with its feet at the origin and facing +Z, that shows a skin where
/// the hero is not around: the inventory's pictures and the cosmetics line-up. It has the hero's parts and
/// sockets, so a skin looks the same on both.
/// </summary>
public static class MannequinModel
{
    public const float HeadRadius = 0.17f;
    public const float HalfShoulders = 0.24f;

    public static readonly Vector3 HeadCentre = new(0f, 1.6f, 0f);
    public static readonly Vector3 BackPoint = new(0f, 1.3f, -0.15f);

    private static readonly Lazy<IReadOnlyList<MannequinPiece>> Body = new(Build);

    public static IReadOnlyList<MannequinPiece> Pieces => Body.Value;

    /// <summary>The head socket: at the head's centre, one unit a head radius.</summary>
    public static Matrix4x4 HeadSocket => Matrix4x4.CreateScale(HeadRadius) * Matrix4x4.CreateTranslation(HeadCentre);

    /// <summary>The back socket: between the shoulder blades, one unit half the shoulders' width.</summary>
    public static Matrix4x4 BackSocket => Matrix4x4.CreateScale(HalfShoulders) * Matrix4x4.CreateTranslation(BackPoint);

    private static IReadOnlyList<MannequinPiece> Build()
    {
        var pieces = new List<MannequinPiece>
        {
            new(BodyPart.Head, BodySide.Centre, Sphere, Place(HeadCentre, new Vector3(HeadRadius))),
            new(BodyPart.Chest, BodySide.Centre, Capsule, Place(new Vector3(0f, 1.22f, 0f), new Vector3(0.44f, 0.25f, 0.28f))),
            new(BodyPart.Hips, BodySide.Centre, Capsule, Place(new Vector3(0f, 0.93f, 0f), new Vector3(0.34f, 0.13f, 0.24f))),
        };
        foreach (var (side, s) in new[] { (BodySide.Right, 1f), (BodySide.Left, -1f) })
        {
            pieces.Add(new(BodyPart.UpperArm, side, Capsule, Place(new Vector3(0.29f * s, 1.25f, 0f), new Vector3(0.13f, 0.17f, 0.13f), tiltZ: 18f * s)));
            pieces.Add(new(BodyPart.LowerArm, side, Capsule, Place(new Vector3(0.36f * s, 0.98f, 0.02f), new Vector3(0.115f, 0.15f, 0.115f), tiltZ: 8f * s)));
            pieces.Add(new(BodyPart.Hand, side, Sphere, Place(new Vector3(0.39f * s, 0.8f, 0.03f), new Vector3(0.075f))));
            pieces.Add(new(BodyPart.UpperLeg, side, Capsule, Place(new Vector3(0.11f * s, 0.66f, 0f), new Vector3(0.16f, 0.21f, 0.16f), tiltZ: -4f * s)));
            pieces.Add(new(BodyPart.LowerLeg, side, Capsule, Place(new Vector3(0.13f * s, 0.3f, 0f), new Vector3(0.13f, 0.2f, 0.13f))));
            pieces.Add(new(BodyPart.Foot, side, Box, Place(new Vector3(0.13f * s, 0.05f, 0.05f), new Vector3(0.12f, 0.1f, 0.24f))));
        }
        return pieces;
    }
}
