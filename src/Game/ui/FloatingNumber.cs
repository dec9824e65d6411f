using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// A damage number taken from a pool: whenever it is shown it pops in within a few hundredths of a second, rises,
/// fades out over the next three seconds and deactivates itself, which returns it to its pool.
/// </summary>
public sealed class FloatingNumber : Component
{
    private const float FadeInRate = 10f;
    private const float FadeInEnd = 0.6f;
    private const float FadeOutEnd = 3f;

    /// <summary>The number's world canvas; it is seen through the level camera.</summary>
    public Canvas? canvas;

    public Text? numberText;
    public CanvasGroup? canvasGroup;
    public Vector3 startingScale = Vector3.Zero;
    public Vector3 scaleVector = new(1.5f, 1.5f, 1.5f);
    public Vector3 currentscaleVector = Vector3.One;

    /// <summary>Units per second the number rises.</summary>
    public float riseSpeed = 20f;

    /// <summary>The camera to see the number through; when null, the UI's world camera (the level camera).</summary>
    public IScreenProjector? levelCamera;

    public void SetNumber(int n)
    {
        if (Label is { } text) text.Content = n.ToString(CultureInfo.InvariantCulture);
    }

    public void SetNegativeNumber(int n)
    {
        if (Label is { } text) text.Content = "-" + n.ToString(CultureInfo.InvariantCulture);
    }

    // A pooled copy made while its scene was being built has not woken yet when it is first given its number.
    private Text? Label => numberText ??= GetComponentInChildren<Text>(true);

    protected override void Awake()
    {
        canvas ??= GetComponentInChildren<Canvas>(true);
        numberText ??= GetComponentInChildren<Text>(true);
        canvasGroup ??= GetComponentInChildren<CanvasGroup>(true);
    }

    protected override void OnEnable()
    {
        if (canvas is not null) canvas.WorldCamera = levelCamera ?? UiSystem.Current?.WorldProjector;
        SetAlpha(0f);
        Transform.LocalScale = startingScale;
        StartRoutine(ShowAndFade());
    }

    protected override void Update() => Transform.LocalPosition += new Vector3(0f, riseSpeed * Time.DeltaTime, 0f);

    private IEnumerator ShowAndFade()
    {
        var t = 0f;
        while (t <= FadeInEnd)
        {
            t += Time.DeltaTime * FadeInRate;
            var s = UiEasing.Smoothstep(t);
            SetAlpha(s);
            Transform.LocalScale += (scaleVector - Transform.LocalScale) * s;
            yield return null;
        }
        t = 0f;
        while (t <= FadeOutEnd)
        {
            t += Time.DeltaTime;
            var s = UiEasing.Smoothstep(t);
            SetAlpha(1f - s);
            Transform.LocalScale += (currentscaleVector - Transform.LocalScale) * s;
            yield return null;
        }
        SetAlpha(0f);
        SceneObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}
