using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>
/// Hides its object 1.2 s after each time it is shown (toasts, hit effects). A clock read every frame rather than a
/// timed routine, because pooled effects are shown on every shot and a routine per showing would be new garbage each time.
/// </summary>
public sealed class DisableTimer : Component
{
    public const float Delay = 1.2f;

    private float hideAt;

    protected override void OnEnable() => hideAt = Time.GameTime + Delay;

    protected override void Update()
    {
        if (Time.GameTime + 1e-5f >= hideAt) SceneObject.SetActive(false);
    }
}
