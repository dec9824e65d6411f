/*
 * Process is called with each new input state and drives a small state machine: Begin finds a
 * handler and stores it, Continue sends drags or hands the press over, and Release or a cancel
 * ends it through Clear. The handler and its component are set and cleared together, and every
 * event goes to the stored handler through Deliver, so that pair must be right before each call.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Carries one press at a time from the pointer to the UI: the handler under a press that goes down takes it
/// (and the game does not see it), follows its drags, and hears its release. A press on a plain control that
/// becomes a drag passes to the nearest dragging handler above it (a button inside a scroll view).
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem ui;
    private readonly EngineRuntime runtime;
    private IPointerHandler? active;
    private Component? activeComponent;
    private Vector2 pressedAt;
    private Vector2 last;

    public PointerRouter(UiSystem ui, EngineRuntime runtime)
    {
        this.ui = ui;
        this.runtime = runtime;
    }

    public void Process(InputState input)
    {
        if (active is not null)
        {
            // A new press while one is still held means its release was not seen. The old one ends
            // at its last known point, not over its target, before Begin replaces it.
            if (input.PointerWentDown) Release(last, over: false);
            else Continue(input);
        }
        if (input.PointerWentDown) Begin(input);
    }

    private void Begin(InputState input)
    {
        var at = input.PointerPosition;
        var (handler, component) = HandlerOver(ui.Raycast(at));
        if (handler is null || component is null) return;
        input.PointerConsumedByUi = true;
        active = handler;
        activeComponent = component;
        pressedAt = last = at;
        Deliver(Step.Down, new PointerEvent(at, at, Vector2.Zero, true));
        // Down and up can arrive in the same input state; the press is then finished at once, so
        // that a quick tap still gets both events.
        if (input.PointerWentUp || !input.PointerHeld) Release(at, IsOver(at));
    }

    private void Continue(InputState input)
    {
        input.PointerConsumedByUi = true;
        // A handler switched off in mid-press gets a cancel instead of an up, and the press ends
        // without passing to another.
        if (activeComponent is not { IsActiveAndEnabled: true })
        {
            Deliver(Step.Cancel, default);
            Clear();
            return;
        }
        var at = input.PointerPosition;
        if (at != last)
        {
            // Distance is measured from where the press began, so slow drags also reach the
            // threshold. With no taker above, the plain control keeps the press and its drags.
            if (!active!.CapturesDrag && Vector2.Distance(at, pressedAt) > ui.DragThreshold && DragTaker() is ({ } taker, { } takerComponent))
            {
                Deliver(Step.Cancel, default);
                active = taker;
                activeComponent = takerComponent;
                Deliver(Step.Down, new PointerEvent(pressedAt, pressedAt, Vector2.Zero, true));
            }
            // After a handover the delta still covers only the latest move. With a threshold of 10
            // and moves to 6 and then 12, the new handler's first drag has delta 6, though the
            // pointer is 12 from the press position.
            var delta = at - last;
            last = at;
            Deliver(Step.Drag, new PointerEvent(at, pressedAt, delta, IsOver(at)));
        }
        if (input.PointerWentUp || !input.PointerHeld) Release(at, IsOver(at));
    }

    private void Release(Vector2 at, bool over)
    {
        Deliver(Step.Up, new PointerEvent(at, pressedAt, at - last, over));
        Clear();
    }

    private void Clear()
    {
        active = null;
        activeComponent = null;
    }

    /// <summary>
    /// Compares handlers, not graphics, so a child graphic that leads up to the same handler still
    /// counts as over it.
    /// </summary>
    private bool IsOver(Vector2 at) => HandlerOver(ui.Raycast(at)).Handler == active;

    /// <summary>The first handler that accepts presses on the graphic's object or above it.</summary>
    private static (IPointerHandler? Handler, Component? Component) HandlerOver(Graphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler h && components[i].IsActiveAndEnabled && h.AcceptsPointer) return (h, components[i]);
        }
        return (null, null);
    }

    private (IPointerHandler? Handler, Component? Component) DragTaker()
    {
        for (var t = activeComponent?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // The search starts on the active component's own object, so a sibling component
                // there can take the drag before any parent.
                if (c != activeComponent && c is IPointerHandler { CapturesDrag: true } h && c.IsActiveAndEnabled && h.AcceptsPointer) return (h, c);
            }
        }
        return (null, null);
    }

    private void Deliver(Step step, PointerEvent e)
    {
        // An exception from a handler is reported and goes no further, so callers still reach
        // their Clear or next event.
        var handler = active;
        if (handler is null) return;
        try
        {
            switch (step)
            {
                case Step.Down: handler.OnPointerDown(e); break;
                case Step.Drag: handler.OnPointerDrag(e); break;
                case Step.Up: handler.OnPointerUp(e); break;
                default: handler.OnPointerCancel(); break;
            }
        }
        catch (Exception ex)
        {
            runtime.ReportError($"{handler.GetType().Name}.OnPointer{step} on '{activeComponent?.SceneObject.Name}'", ex);
        }
    }

    /// <summary>
    /// Deliver's error report builds the method name from these names, as in OnPointerUp.
    /// </summary>
    private enum Step
    {
        Down,
        Drag,
        Up,
        Cancel,
    }
}
