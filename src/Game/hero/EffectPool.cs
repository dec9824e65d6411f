using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>Copies of one effect template, reused: an effect that has switched itself off is free again.</summary>
public sealed class EffectPool
{
    private readonly List<SceneObject> effects = new();

    public EffectPool(Template? template) => Template = template;

    public Template? Template { get; set; }

    /// <summary>Whether the last request had to make a new copy.</summary>
    public bool NotEnoughEffects { get; private set; }

    public void Clear() => effects.Clear();

    /// <summary>The first copy not showing, or a new inactive one; null when there is no template.</summary>
    public SceneObject? Get()
    {
        effects.RemoveAll(e => e.IsDestroyed);
        foreach (var effect in effects)
        {
            if (effect.ActiveInHierarchy) continue;
            NotEnoughEffects = false;
            return effect;
        }
        if (Template is null) return null;
        var made = SceneObject.Instantiate(Template);
        made.SetActive(false);
        effects.Add(made);
        NotEnoughEffects = true;
        return made;
    }
}
