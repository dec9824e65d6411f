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

    private bool fadingOut;
    private float phaseTime;

    public void SetNumber(int n)
    {
        if (Label is { } text) text.Content = NumberTexts.Of(n);
    }

    public void SetNegativeNumber(int n)
    {
        if (Label is { } text) text.Content = NumberTexts.Of(-n);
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
        fadingOut = false;
        phaseTime = 0f;
        Animate();
    }

    protected override void Update()
    {
        Transform.LocalPosition += new Vector3(0f, riseSpeed * Time.DeltaTime, 0f);
        Animate();
    }

    /// <summary>
    /// One frame of the pop-in and fade. Driven from the frame rather than a timed routine, since numbers are shown
    /// on every hit and a routine per number would be garbage each time.
    /// </summary>
    private void Animate()
    {
        if (!fadingOut)
        {
            if (phaseTime <= FadeInEnd)
            {
                phaseTime += Time.DeltaTime * FadeInRate;
                var s = UiEasing.Smoothstep(phaseTime);
                SetAlpha(s);
                Transform.LocalScale += (scaleVector - Transform.LocalScale) * s;
                return;
            }
            fadingOut = true;
            phaseTime = 0f;
        }
        if (phaseTime <= FadeOutEnd)
        {
            phaseTime += Time.DeltaTime;
            var s = UiEasing.Smoothstep(phaseTime);
            SetAlpha(1f - s);
            Transform.LocalScale += (currentscaleVector - Transform.LocalScale) * s;
            return;
        }
        SetAlpha(0f);
        SceneObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}
