using System.Collections;
using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>
/// Pops its object out when asked: it swells to the overshoot, then shrinks to the end scale (nothing, by
/// default). Deactivating the object puts its scale back as it was when it started.
/// </summary>
public sealed class ScalePopDownCO : Component
{
    private const float CloseEnough = 0.09f;
    private const float Length = 3f;

    public Vector3 endPos = Vector3.Zero;
    public Vector3 overShootPos = new(1.3f, 1.1f, 1.1f);
    public float speed = 2f;

    /// <summary>The scale the object had when it started.</summary>
    public Vector3 startPos;

    private Vector3 goal;
    private bool startRecorded;
    private Routine? running;

    protected override void Start() => RecordStart();

    public void ScaleDownObject()
    {
        RecordStart();
        StopRoutine(running);
        running = StartRoutine(ScaleDown());
    }

    /// <summary>Grows the object back to the scale it started at, from wherever it shrank to.</summary>
    public void ScaleBackUp()
    {
        RecordStart();
        StopRoutine(running);
        running = StartRoutine(ScaleUp());
    }

    protected override void OnDisable()
    {
        if (startRecorded) Transform.LocalScale = startPos;
        goal = overShootPos;
    }

    private IEnumerator ScaleDown()
    {
        goal = overShootPos;
        var t = 0f;
        while (t <= Length)
        {
            t += Time.DeltaTime * speed;
            var scale = Transform.LocalScale;
            scale += (goal - scale) * UiEasing.Smoothstep(t);
            Transform.LocalScale = scale;
            if (UiEasing.PlanarDistance(scale, goal) < CloseEnough) goal = endPos;
            yield return null;
        }
    }

    private IEnumerator ScaleUp()
    {
        var t = 0f;
        while (t <= Length)
        {
            t += Time.DeltaTime * speed;
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale + (startPos - scale) * UiEasing.Smoothstep(t);
            yield return null;
        }
        Transform.LocalScale = startPos;
    }

    private void RecordStart()
    {
        if (startRecorded) return;
        startRecorded = true;
        startPos = Transform.LocalScale;
        goal = overShootPos;
    }
}
