using System.Collections;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>Hides its object 1.2 s after each time it is shown (toasts, hit effects).</summary>
public sealed class DisableTimer : Component
{
    public const float Delay = 1.2f;

    private readonly WaitForSeconds wait = new(Delay);

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return wait;
        SceneObject.SetActive(false);
    }
}
