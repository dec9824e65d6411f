/*
 * Ties a behaviour to its owning scene object and gives it empty callbacks to override. Attach
 * sets the owner, and through it the component reaches the runtime: changes of Enabled go to the
 * lifecycle, routines go to the scheduler, and component lookups go to the object itself. The
 * internal flags record lifecycle progress for the engine.
 */
using System.Collections;
using Skyline.Engine.Physics;

namespace Skyline.Engine;

/// <summary>
/// Base of every behaviour. The engine calls Awake once the object is first active, OnEnable/OnDisable as it
/// turns on and off, Start before its first frame update, then Update, FixedUpdate and LateUpdate each frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    /// <summary>
    /// Throws until Attach has run, so a constructor cannot use this or anything built on it, such
    /// as Transform or GetComponent.
    /// </summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed { get; internal set; }
    public bool IsAlive => !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            // Setting the same value again returns here, so the lifecycle hears only of real
            // changes.
            if (enabled == value) return;
            enabled = value;
            // Before attachment only the flag is stored, which lets a component be switched off
            // without an owner.
            if (sceneObject is not null) sceneObject.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>
    /// Unlike Enabled, this also needs a living owner that is active in the hierarchy; with no
    /// owner it is false rather than throwing.
    /// </summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is { IsDestroyed: false } o && o.ActiveInHierarchy;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableDelivered { get; set; }
    internal List<Routine>? Routines { get; set; }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator body) => SceneObject.Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        // A null routine is ignored before the owner is looked up, so that call works even when
        // unattached.
        if (routine is not null) SceneObject.Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => SceneObject.Runtime.Routines.StopAll(this);

    /// <summary>
    /// Being static, this goes through the current engine instead of an owner, and throws when none
    /// is running.
    /// </summary>
    protected static void Log(string line) => EngineRuntime.Require().Log.Write(line);
}
