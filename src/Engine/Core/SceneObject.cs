/*
 * Ties a transform, components and identity together and is the game code's way into the engine.
 * Constructing one needs a current EngineRuntime and registers the object there, so searches find
 * it at once. Adding components, toggling activity and changing parents all end in Lifecycle,
 * which delivers the callbacks. Component lookups read this object's own list or walk the
 * transforms, while the static searches go through the runtime's ObjectRegistry.
 */
using System.Numerics;

namespace Skyline.Engine;

/// <summary>A named object of a scene: a transform, a set of components, a layer, a tag and an active flag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";
    public const string CloneSuffix = "(Clone)";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = EngineRuntime.Require();
        // Registering comes last, so the name and transform are set when the object enters the
        // list.
        Runtime.Objects.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Worked out on each read by climbing the parents: one inactive ancestor makes the whole tree
    /// below it inactive, whatever the objects' own flags say.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
    public bool IsDestroyed { get; internal set; }
    public bool IsAlive => !IsDestroyed;

    /// <summary>Survives scene loads (set on the root object of a tree).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>The scene this object was created in; persistent objects keep the one they were made in.</summary>
    public int SceneHandle { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    internal EngineRuntime Runtime { get; }

    /// <summary>The activation the engine last delivered to this object's components.</summary>
    internal bool KnownActive { get; set; } = true;

    /// <summary>Collision layer 0-31.</summary>
    public int Layer
    {
        get => layer;
        // Out-of-range values are clamped, not rejected: 40 becomes 31 and -1 becomes 0.
        set => layer = Math.Clamp(value, 0, 31);
    }

    public SceneObject Root
    {
        get
        {
            var t = Transform;
            while (t.Parent is not null) t = t.Parent;
            return t.SceneObject;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured before it wakes, so its Awake sees the designer's values.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        // Runs before the component is attached, so configure should only set values and not reach
        // for the object or its other components. If it throws, nothing has been added.
        configure(component);
        return AddComponent(component);
    }

    /// <summary>
    /// On an active object outside a batch, Awake and OnEnable have already run when this returns.
    /// Otherwise they come when the batch closes or the object becomes active.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        // Attached and listed before Lifecycle hears of it, because Awake may run inside
        // ComponentAdded and look up components on this object.
        component.Attach(this);
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order added, disabled components included. T may also be an
    /// interface, as it need only be a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its type, so check the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to results and does not clear it, which lets GetComponentsInChildren gather a whole
    /// tree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// The search starts at this object itself and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Searches depth first, this object before its children. If A has children B and D, and B has
    /// child C, a match on C wins over one on D. Without includeInactive, an inactive object hides
    /// everything below it.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        // The flag changes before the refresh, which reads it through ActiveInHierarchy. Under an
        // inactive parent the flag is stored but no callback runs, as the object's effective state
        // has not changed.
        activeSelf = value;
        Runtime.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Keeps this object's whole tree alive across scene loads; a child is first moved to the root.</summary>
    public void MarkPersistent()
    {
        // The object must be a root, because scene unloading looks at Persistent only on roots and
        // destroys children along with theirs.
        if (Transform.Parent is not null) Transform.SetParent(null);
        Persistent = true;
    }

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        // The child is created and registered as a root, then moved under this object.
        child.Transform.SetParent(Transform, false);
        return child;
    }

    internal void OnParentChanged()
    {
        // An object under a parent shares the fate of its root, so its own mark is dropped. Moving
        // it back to the root does not restore the mark.
        if (Transform.Parent is not null) Persistent = false;
        // The new parent may differ in activity: moving an active object under an inactive one
        // delivers OnDisable through its tree.
        Runtime.Lifecycle.RefreshActivation(this);
    }

    /// <summary>
    /// Called by Lifecycle as it destroys a component. DestroyNow walks a copy of the list, so
    /// removal here does not disturb it.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;

    public static SceneObject Instantiate(Template template) => template.Instantiate(null, null, null);

    public static SceneObject Instantiate(Template template, Transform? parent) => template.Instantiate(parent, null, null);

    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(parent, position, rotation);

    /// <summary>Destroys the object at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        // Only queued: until Lifecycle processes it, IsDestroyed stays false and searches still
        // return the object.
        target.Runtime.Lifecycle.RequestDestroy(target, delay);
    }

    /// <summary>
    /// Takes no delay. Queued components are destroyed before queued objects, and the object itself
    /// stays.
    /// </summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.SceneObject.Runtime.Lifecycle.RequestDestroy(target);
    }

    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Require().Objects.FindWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Require().Objects.FindObjectOfType<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        EngineRuntime.Require().Objects.FindObjectsOfType(results, includeInactive);

    public static SceneObject? Find(string name) => EngineRuntime.Require().Objects.Find(name);
}
