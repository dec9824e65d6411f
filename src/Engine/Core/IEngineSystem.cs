namespace Skyline.Engine;

/// <summary>
/// A subsystem plugged into the frame (physics, UI events, rendering). Each hook runs at its place in the
/// frame order; systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Step 1, right after input is sampled (the UI decides here which presses it consumes).</summary>
    void AfterInput() { }

    /// <summary>Step 2, once per fixed step, after every component's FixedUpdate.</summary>
    void FixedStep(float step) { }

    /// <summary>Step 2, after the last fixed step of the frame; alpha is the unconsumed fraction of a step.</summary>
    void AfterFixedSteps(float alpha) { }

    /// <summary>Step 4, after every frame update and the routines that resume after it, before the late updates:
    /// where animators pose their figures, so that followers and the camera see this frame's pose.</summary>
    void AfterUpdate() { }

    /// <summary>Step 5, after the late frame updates.</summary>
    void AfterLateUpdate() { }

    /// <summary>Step 6: drawing (3D, then UI canvases by sorting order, then overlays).</summary>
    void Render() { }

    /// <summary>Step 8, after destroys and scene loads took effect.</summary>
    void EndFrame() { }
}
