using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Drones;

/// <summary>Spins the helicopter drone's rotor by a fixed step each frame, starting over before the angle grows past 8000 degrees.</summary>
public sealed class HelicopterDroneProp : Component
{
    public const float WrapAngle = 8000f;

    public SceneObject? propeller;
    public Vector3 spinVector;
    public float spinSpeed = 12f;
    public float spinConstant;

    protected override void Update()
    {
        var next = spinConstant + spinSpeed;
        var angle = next > WrapAngle ? 0f : next;
        spinVector = new Vector3(0f, angle, 0f);
        spinConstant = angle;
        if (propeller is not null) propeller.Transform.LocalRotation = EulerDegrees.ToQuaternion(spinVector);
    }
}
