namespace Skyline.Engine;

/// <summary>
/// A component class with one live <see cref="Instance"/>: the first registers when it wakes, a later
/// duplicate destroys its own object, and the instance is cleared when its object is destroyed.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>Whether the object is kept across scene loads.</summary>
    protected virtual bool PersistAcrossLoads => false;

    /// <summary>True when this object turned out to be a duplicate and is going away.</summary>
    protected bool IsDuplicate { get; private set; }

    protected internal override void Awake()
    {
        if (Instance is not null && Instance != this && Instance.IsAlive)
        {
            IsDuplicate = true;
            // Switched off at once so that none of the duplicate object's components start or update in the
            // frame before the destroy takes effect.
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = (T)this;
        if (PersistAcrossLoads) SceneObject.MarkPersistent();
        OnSingletonAwake();
    }

    /// <summary>Wake-up work of the registered instance only.</summary>
    protected virtual void OnSingletonAwake() { }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
