namespace Skyline.Engine.Physics;

/// <summary>How a force or torque given to a body turns into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one physics step: the change depends on mass and step length.</summary>
    Force,

    /// <summary>A continuous acceleration over one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instantaneous change of momentum: the change depends on mass only.</summary>
    Impulse,

    /// <summary>An instantaneous change of velocity, whatever the mass.</summary>
    VelocityChange,
}
