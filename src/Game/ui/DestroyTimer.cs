using System.Collections;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>Removes its object <see cref="time_"/> seconds after each time it is shown, unless it is hidden first.</summary>
public sealed class DestroyTimer : Component
{
    public float time_ = 0.5f;

    /// <summary>Hides the object at once, which also calls off the pending removal.</summary>
    public void DeActivate() => SceneObject.SetActive(false);

    protected override void OnEnable() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(time_);
        SceneObject.Destroy(SceneObject);
    }
}
