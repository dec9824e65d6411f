namespace Skyline.Engine.Physics;

/// <summary>How freely a joint lets its body turn against the connected body.</summary>
public enum JointMotion
{
    Free,

    /// <summary>Within the joint's cone and twist limits.</summary>
    Limited,

    /// <summary>Held at the relative rotation the joint was made with.</summary>
    Locked,
}
