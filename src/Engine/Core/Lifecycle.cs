/*
 * Drives each component from Awake through OnEnable, Start and the per-frame callbacks to
 * OnDisable and OnDestroy. A component wakes when it is added to an active object, when the batch
 * around it closes, or when its object first becomes active; waking puts it in the start queue and
 * in the lists of the frame callbacks it overrides. RunStarts must reach it before the Run methods
 * will call it. Destroy requests only queue up until ProcessDestroys, while DestroyNow acts at
 * once. Flags on the component (Awoken, EnableDelivered, Started, IsDestroyed) keep callbacks from
 * being delivered twice.
 */
namespace Skyline.Engine;

/// <summary>Delivers the component callbacks in the engine's order and carries out destroys.</summary>
internal sealed class Lifecycle
{
    private readonly EngineRuntime runtime;
    private readonly CallbackList updates = new();
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList lateUpdates = new();
    private List<Component> startQueue = new();
    private List<Component> startQueueSpare = new();
    private List<Component> pendingWake = new();
    private readonly List<(SceneObject target, float at)> delayedDestroys = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly ListPool<SceneObject> objectLists = new();
    private readonly ListPool<Component> componentLists = new();
    private int batchDepth;

    public Lifecycle(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// While a batch is open, added components collect in pendingWake, so a whole tree can be built
    /// before any Awake runs. Batches nest, and only the outermost one wakes them. Dispose the
    /// scope exactly once, since each disposal lowers the depth.
    /// </summary>
    public BatchScope BeginBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // The list is swapped out first because an Awake may open a batch of its own and add to
        // pendingWake, which would break this loop. TryWake checks each component again, so one
        // destroyed or deactivated during the batch is passed over.
        var woken = pendingWake;
        pendingWake = new List<Component>();
        foreach (var c in woken) TryWake(c);
    }

    public void ComponentAdded(Component c)
    {
        if (batchDepth > 0) pendingWake.Add(c);
        else TryWake(c);
    }

    /// <summary>
    /// Enabled is not checked: a disabled component on an active object still gets Awake, but no
    /// OnEnable. One on an inactive object stays unawoken until RefreshActivation reaches it.
    /// </summary>
    private void TryWake(Component c)
    {
        if (c.Awoken || c.IsDestroyed || c.SceneObject.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        // Set before Awake runs, so a callback that toggles the object or the component cannot
        // wake it again.
        c.Awoken = true;
        var type = c.GetType();
        if (CallbackList.Overrides(type, nameof(Component.Update))) updates.Add(c);
        if (CallbackList.Overrides(type, nameof(Component.FixedUpdate))) fixedUpdates.Add(c);
        if (CallbackList.Overrides(type, nameof(Component.LateUpdate))) lateUpdates.Add(c);
        startQueue.Add(c);
        Invoke(c, static x => x.Awake(), nameof(Component.Awake));
        DeliverEnable(c);
    }

    /// <summary>
    /// EnableDelivered pairs the callbacks: OnDisable goes only to a component that got OnEnable,
    /// and neither repeats. A component that disables itself in Awake gets neither.
    /// </summary>
    private void DeliverEnable(Component c)
    {
        if (c.EnableDelivered || !c.IsActiveAndEnabled) return;
        c.EnableDelivered = true;
        Invoke(c, static x => x.OnEnable(), nameof(Component.OnEnable));
    }

    private void DeliverDisable(Component c)
    {
        if (!c.EnableDelivered) return;
        c.EnableDelivered = false;
        Invoke(c, static x => x.OnDisable(), nameof(Component.OnDisable));
    }

    public void EnabledChanged(Component c)
    {
        // Nothing is lost by returning here, since TryWake looks at the enabled state once the
        // component wakes.
        if (!c.Awoken) return;
        if (c.Enabled) DeliverEnable(c);
        else DeliverDisable(c);
    }

    /// <summary>Brings every object of the tree in line with whether it is now active in the hierarchy
    /// (after a change of its own active flag or of its parent).</summary>
    public void RefreshActivation(SceneObject root)
    {
        var objects = objectLists.Rent();
        // Works on copies of the tree and of each component list, because the callbacks may add,
        // move or destroy objects. If a callback refreshes part of the same tree, KnownActive is
        // already up to date there and this loop skips it.
        Collect(root, objects);
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed) continue;
            var now = obj.ActiveInHierarchy;
            if (now == obj.KnownActive) continue;
            obj.KnownActive = now;
            var components = componentLists.Rent();
            components.AddRange(obj.Components);
            foreach (var c in components)
            {
                if (now) Activate(c);
                else
                {
                    // Routines stop before OnDisable, so any that OnDisable starts are not stopped
                    // here.
                    runtime.Routines.StopAll(c);
                    DeliverDisable(c);
                }
            }
            componentLists.Return(components);
        }
        objectLists.Return(objects);
    }

    private void Activate(Component c)
    {
        if (c.Awoken) DeliverEnable(c);
        else if (batchDepth == 0) TryWake(c);
        else if (!pendingWake.Contains(c)) pendingWake.Add(c);
    }

    /// <summary>
    /// Lists a parent before its children, so activation and deactivation callbacks both run from
    /// the top down.
    /// </summary>
    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).SceneObject, into);
    }

    public void RunStarts()
    {
        var queue = startQueue;
        var count = queue.Count;
        // Swapping the two lists means a component woken by a Start joins the other list and gets
        // its own Start at the next call, not in this loop.
        startQueue = startQueueSpare;
        startQueue.Clear();
        for (var i = 0; i < count; i++)
        {
            var c = queue[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled)
            {
                // An inactive or disabled component keeps waiting, and is tried again at each call
                // until it can start or is destroyed.
                startQueue.Add(c);
                continue;
            }
            // Set before the call, so a Start that throws is not repeated.
            c.Started = true;
            Invoke(c, static x => x.Start(), nameof(Component.Start));
        }
        for (var i = count; i < queue.Count; i++) startQueue.Add(queue[i]);
        queue.Clear();
        startQueueSpare = queue;
    }

    public void RunUpdates() => Run(updates, static c => c.Update(), nameof(Component.Update));
    public void RunFixedUpdates() => Run(fixedUpdates, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
    public void RunLateUpdates() => Run(lateUpdates, static c => c.LateUpdate(), nameof(Component.LateUpdate));

    private void Run(CallbackList list, Action<Component> call, string name)
    {
        // The count is fixed up front, so components that wake during the pass are not visited in
        // it. Compact waits until the loop is over, so it cannot shift entries under the index.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started || !c.IsActiveAndEnabled) continue;
            Invoke(c, call, name);
        }
        list.Compact();
    }

    /// <summary>
    /// Catches what a callback throws and reports it with the type, callback and object name.
    /// Unless ReportError itself throws, the remaining components still get their turn.
    /// </summary>
    public void Invoke(Component c, Action<Component> call, string name)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            runtime.ReportError($"{c.GetType().Name}.{name} on '{c.SceneObject.Name}'", e);
        }
    }

    /// <summary>
    /// A delay is counted in scaled game time: 2 seconds requested at GameTime 10 falls due at 12,
    /// and not at all while TimeScale is 0. Without a delay the object goes when ProcessDestroys
    /// next runs.
    /// </summary>
    public void RequestDestroy(SceneObject target, float delay)
    {
        if (delay > 0f) delayedDestroys.Add((target, runtime.FrameClock.GameTime + delay));
        else if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    public void RequestDestroy(Component target)
    {
        if (!componentDestroyQueue.Contains(target)) componentDestroyQueue.Add(target);
    }

    public void ProcessDestroys()
    {
        var now = runtime.FrameClock.GameTime;
        // Runs backwards so that RemoveAt does not skip entries; objects falling due in the same
        // call are therefore queued latest request first.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > now + 1e-6f) continue;
            if (!destroyQueue.Contains(delayedDestroys[i].target)) destroyQueue.Add(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
        // Takes from the front until the queue is empty, because an OnDestroy may request more.
        // Objects requested here still go in this call, but a component requested while the
        // objects below are destroyed waits for the next.
        while (componentDestroyQueue.Count > 0)
        {
            var c = componentDestroyQueue[0];
            componentDestroyQueue.RemoveAt(0);
            DestroyComponentNow(c);
        }
        while (destroyQueue.Count > 0)
        {
            var target = destroyQueue[0];
            destroyQueue.RemoveAt(0);
            DestroyNow(target);
        }
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        // Children are copied first because each one detaches from this object as it is destroyed.
        // They go before this object's own components, so a parent's OnDestroy runs after those of
        // its children.
        var children = objectLists.Rent();
        for (var i = 0; i < target.Transform.ChildCount; i++) children.Add(target.Transform.GetChild(i).SceneObject);
        foreach (var child in children) DestroyNow(child);
        objectLists.Return(children);
        var components = componentLists.Rent();
        components.AddRange(target.Components);
        foreach (var c in components) DestroyComponentNow(c);
        componentLists.Return(components);
        // Set only after the callbacks, so find operations can still return the object during its
        // components' OnDestroy.
        target.IsDestroyed = true;
        target.Transform.DetachFromParent();
        runtime.Objects.Unregister(target);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        runtime.Routines.StopAll(c);
        DeliverDisable(c);
        // A component that never woke gets no OnDestroy. It is still marked destroyed and removed
        // from its object.
        if (c.Awoken) Invoke(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
        c.IsDestroyed = true;
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
        c.SceneObject.RemoveComponent(c);
    }

    internal readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle owner;

        public BatchScope(Lifecycle owner) => this.owner = owner;

        public void Dispose() => owner.EndBatch();
    }
}
