namespace Skyline.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Moved by gravity, forces, contacts and joints.</summary>
    Dynamic,

    /// <summary>Follows its transform (or MovePosition) and pushes dynamic bodies without being pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its transform when placed.</summary>
    Static,
}
