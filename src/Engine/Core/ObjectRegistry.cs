/*
 * Lists the scene objects from construction until DestroyNow unregisters them, and answers
 * searches by walking that list from the oldest. The single-result searches return the first
 * match, and their cost grows with the number of objects. The two bulk destroys go straight to
 * Lifecycle.DestroyNow without queueing.
 */
namespace Skyline.Engine;

/// <summary>Every live scene object, in creation order, for the find operations and scene unloads.</summary>
internal sealed class ObjectRegistry
{
    private readonly EngineRuntime runtime;
    private readonly List<SceneObject> objects = new();

    public ObjectRegistry(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => objects.Count;

    public IReadOnlyList<SceneObject> All => objects;

    public void Register(SceneObject obj)
    {
        // The handle is 0 when there is no scene manager yet.
        obj.SceneHandle = runtime.Scenes?.ActiveScene.Handle ?? 0;
        objects.Add(obj);
    }

    public void Unregister(SceneObject obj) => objects.Remove(obj);

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, so the caller empties a reused list.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && (includeInactive || o.ActiveInHierarchy)) o.GetComponents(results);
    }

    public void DestroyAllExceptPersistent()
    {
        // Loops over a copy because DestroyNow removes objects from the list. Roots are enough,
        // since each takes its children along; the IsDestroyed check skips those that an earlier
        // OnDestroy already removed.
        foreach (var o in objects.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent) runtime.Lifecycle.DestroyNow(o);
    }

    public void DestroyAll()
    {
        foreach (var o in objects.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent is null) runtime.Lifecycle.DestroyNow(o);
    }
}
