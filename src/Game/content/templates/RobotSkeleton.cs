/*
 * Holds the one table of bones from which both the animated and the physical skeleton of a robot
 * are built. The builder walks it once for each, looking up every parent by name among the bones
 * already made. Positions are absolute in the robot's space, not relative to the parent.
 */
using System.Numerics;

namespace Skyline.Game.Content.Templates;

/// <summary>The robots' shared skeleton, about 2.2 units tall, parents before children.</summary>
internal static class RobotSkeleton
{
    /// <summary>
    /// These names are dictionary keys, animation targets and switch cases in the robot builder, so
    /// table and builder must agree on them.
    /// </summary>
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string GunArm = "ArmR";
    public const string GunForearm = "ForearmR";

    /// <summary>
    /// Hips must stay first and Chest second, because the builder takes their joints by index.
    /// </summary>
    public static readonly RobotBone[] Bones =
    {
        new(Hips, null, new(0f, 1.0f, 0f), new(0f, 1.0f, 0f), new(0.52f, 0.3f, 0.34f), 0f, 1.5f, 0f, 1f),
        new(Chest, Hips, new(0f, 1.15f, 0f), new(0f, 1.47f, 0f), new(0.7f, 0.62f, 0.4f), 0f, 2f, 25f, 1f),
        new(Head, Chest, new(0f, 1.8f, 0f), new(0f, 2.02f, 0f), new(0.44f, 0.4f, 0.42f), 0f, 0.8f, 30f, 0.3f),
        new("ArmL", Chest, new(-0.48f, 1.7f, 0f), new(-0.48f, 1.46f, 0f), default, 0.11f, 0.5f, 110f, 0.5f),
        new("ForearmL", "ArmL", new(-0.48f, 1.22f, 0f), new(-0.48f, 0.99f, 0f), default, 0.1f, 0.4f, 100f, 0.5f),
        new(GunArm, Chest, new(0.48f, 1.7f, 0f), new(0.48f, 1.46f, 0f), default, 0.11f, 0.5f, 150f, 0.8f),
        new(GunForearm, GunArm, new(0.48f, 1.22f, 0f), new(0.48f, 0.99f, 0f), default, 0.1f, 0.4f, 100f, 0.8f),
        new("ThighL", Hips, new(-0.16f, 0.88f, 0f), new(-0.16f, 0.64f, 0f), default, 0.12f, 0.7f, 60f, 1f),
        new("ShinL", "ThighL", new(-0.16f, 0.42f, 0f), new(-0.16f, 0.22f, 0f), default, 0.12f, 0.6f, 60f, 1f),
        new("ThighR", Hips, new(0.16f, 0.88f, 0f), new(0.16f, 0.64f, 0f), default, 0.12f, 0.7f, 60f, 1f),
        new("ShinR", "ThighR", new(0.16f, 0.42f, 0f), new(0.16f, 0.22f, 0f), default, 0.12f, 0.6f, 60f, 1f),
    };
}
