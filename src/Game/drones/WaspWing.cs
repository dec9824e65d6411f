using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Drones;

/// <summary>
/// Beats one wing of the wasp drone: the wing's turn about its root sweeps back and forth between two bounds at a
/// steady rate. The bounds shift with the height the wing started at, scaled down by its adjustment.
/// </summary>
public sealed class WaspWing : Component
{
    public SceneObject? pointerPivot;
    public bool minusPointer;
    public float speed = 562.7f;
    public float range = 56f;
    public float currentAngle;
    public Vector3 startingPosition;
    public float adjustMent = 1f;
    public float angleCalulation;

    protected override void Start()
    {
        if (pointerPivot is not null) startingPosition = pointerPivot.Transform.Position;
    }

    protected override void Update()
    {
        CalulcateAngle();
        if (pointerPivot is null) return;
        var euler = EulerDegrees.FromQuaternion(pointerPivot.Transform.LocalRotation);
        pointerPivot.Transform.LocalRotation = EulerDegrees.ToQuaternion(new Vector3(euler.X, angleCalulation, euler.Z));
    }

    /// <summary>Moves the wing on by this frame's sweep and turns it round once it is past a bound.</summary>
    public float CalulcateAngle()
    {
        currentAngle += Time.DeltaTime * (minusPointer ? -speed : speed);
        angleCalulation = currentAngle;
        var q = startingPosition.Y / adjustMent;
        if (currentAngle > range - q) minusPointer = true;
        else if (currentAngle < -range - q) minusPointer = false;
        return currentAngle;
    }
}
