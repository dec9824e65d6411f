namespace Skyline.Engine.Physics;

/// <summary>Two shapes known to touch (or overlap), their owners when they met, and the last step that saw them.</summary>
internal record struct TouchingPair(ColliderShape A, ColliderShape B, SceneObject OwnerA, SceneObject OwnerB, int Stamp);
