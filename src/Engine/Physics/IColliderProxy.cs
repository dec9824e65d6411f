namespace Skyline.Engine.Physics;

/// <summary>A library shape that knows the collider it stands for, so a pair or a hit the library hands back leads to it without a look-up.</summary>
internal interface IColliderProxy
{
    ColliderShape Owner { get; }
}
