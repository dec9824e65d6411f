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
            new(BodyPart.Chest, BodySide.Centre, Capsule, Place(new Vector3(0f, 1.21f, 0f), new Vector3(0.5f, 0.27f, 0.3f))),
            new(BodyPart.Hips, BodySide.Centre, Capsule, Place(new Vector3(0f, 0.92f, 0f), new Vector3(0.38f, 0.14f, 0.26f))),
        };
        foreach (var (side, s) in new[] { (BodySide.Right, 1f), (BodySide.Left, -1f) })
        {
            var shoulder = new Vector3(0.25f * s, 1.38f, 0f);
            var elbow = new Vector3(0.34f * s, 1.1f, 0.02f);
            var wrist = new Vector3(0.38f * s, 0.86f, 0.04f);
            var hipJoint = new Vector3(0.11f * s, 0.86f, 0f);
            var knee = new Vector3(0.13f * s, 0.48f, 0.01f);
            var ankle = new Vector3(0.14f * s, 0.1f, 0f);
            pieces.Add(new(BodyPart.UpperArm, side, Capsule, Limb(shoulder, elbow, 0.15f)));
            pieces.Add(new(BodyPart.LowerArm, side, Capsule, Limb(elbow, wrist, 0.13f)));
            pieces.Add(new(BodyPart.Hand, side, Sphere, Place(new Vector3(0.39f * s, 0.8f, 0.05f), new Vector3(0.08f))));
            pieces.Add(new(BodyPart.UpperLeg, side, Capsule, Limb(hipJoint, knee, 0.19f)));
            pieces.Add(new(BodyPart.LowerLeg, side, Capsule, Limb(knee, ankle, 0.15f)));
            pieces.Add(new(BodyPart.Foot, side, Box, Place(new Vector3(0.14f * s, 0.05f, 0.05f), new Vector3(0.13f, 0.1f, 0.26f))));
        }
        return pieces;
    }

    /// <summary>A capsule of the given thickness from one joint to the next, its rounded ends reaching over both joints.</summary>
    private static Matrix4x4 Limb(Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var length = along.Length() + thickness * 0.7f;
        var tilt = MathF.Atan2(-along.X, -along.Y) * 180f / MathF.PI;
        return Place((from + to) / 2f, new Vector3(thickness, length / 2f, thickness), tiltZ: -tilt);
    }
}
