using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>
/// One speech bubble of the dialogue panel, taken from its side's pool. It appears at its side's anchor, and
/// at every new line of the dialogue it climbs: once at the next line, once more at the line after while it
/// fades out, and then it goes back to the pool. Positions are the bubble's anchored position in the panel,
/// in canvas units.
/// </summary>
public sealed class SpeechBubble : Component
{
    /// <summary>Part of the screen's height a bubble climbs at each new line.</summary>
    public const float RiseShare = 0.12f;

    private const float RiseRate = 2f;
    private const float FadeRate = 2.5f;
    private const float PopSeconds = 0.2f;
    private const float PopFrom = 0.7f;

    public Text? speechBubbletext;
    public CanvasGroup? canvasGroup;
    public RectTransform? thisRectT;
    public ScalePopDownCO? scaleDown;
    public Vector2 startPos;
    public Vector2 moveVector;
    public float moveAmount = 320f;
    public int moveStep;

    /// <summary>The dialogue whose lines move this bubble; the scene's dialogue manager when not set.</summary>
    public DialougeSystemManager? dialougeSystem;

    private DialougeSystemManager? listeningTo;
    private Routine? popping;

    protected override void Awake()
    {
        thisRectT ??= GetComponent<RectTransform>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        scaleDown ??= GetComponent<ScalePopDownCO>();
        speechBubbletext ??= GetComponentInChildren<Text>(true);
    }

    protected override void OnEnable()
    {
        listeningTo = dialougeSystem ?? DialougeSystemManager.Instance;
        if (listeningTo is not null) listeningTo.moveSpeechBubbles += MoveUpOnce;
        moveAmount = ScreenHeightInCanvasUnits() * RiseShare;
        thisRectT ??= GetComponent<RectTransform>();
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
    }

    protected override void OnDisable() => StopListening();

    public void InitialiseSpeechBubble(string text, RectTransform rect)
    {
        if (speechBubbletext is not null) speechBubbletext.Content = text;
        SceneObject.SetActive(true);
        startPos = rect.AnchoredPosition;
        Position = startPos;
        moveStep = 0;
        StopRoutine(popping);
        popping = StartRoutine(PopIn());
    }

    public void MoveUpOnce()
    {
        if (moveStep == 2)
        {
            StartRoutine(AnimateUp(Position + new Vector2(0f, moveAmount)));
            StartRoutine(FadeAway());
        }
        else if (moveStep == 1)
        {
            StartRoutine(AnimateUp(Position + new Vector2(0f, moveAmount)));
        }
        moveStep++;
    }

    public void ResetSpeechBubble()
    {
        Position = startPos;
        moveStep = 0;
        SceneObject.SetActive(false);
    }

    public void ScaleDown()
    {
        StopListening();
        StopRoutine(popping);
        scaleDown?.ScaleDownObject();
    }

    public IEnumerator AnimateUp(Vector2 nextPos)
    {
        moveVector = nextPos;
        var t = 0f;
        while (t <= 1f)
        {
            t += RiseRate * Time.DeltaTime;
            Position += (nextPos - Position) * UiEasing.Smoothstep(t);
            yield return null;
        }
    }

    public IEnumerator FadeAway()
    {
        var t = 0f;
        while (t <= 1f)
        {
            t += FadeRate * Time.DeltaTime;
            SetAlpha(1f - UiEasing.Smoothstep(t));
            yield return null;
        }
        SetAlpha(0f);
        ResetSpeechBubble();
    }

    /// <summary>A new bubble swells a little past its full size and settles.</summary>
    private IEnumerator PopIn()
    {
        for (var t = 0f; t < 1f; t += Time.DeltaTime / PopSeconds)
        {
            SetScale(PopFrom + (1f - PopFrom) * BackOut(t));
            yield return null;
        }
        SetScale(1f);
    }

    /// <summary>Eases out past the end and back: 0 at 0, about 1.1 near 0.6, 1 at 1.</summary>
    private static float BackOut(float t)
    {
        const float overshoot = 1.7f;
        var u = t - 1f;
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);

    private Vector2 Position
    {
        get => thisRectT?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (thisRectT is not null) thisRectT.AnchoredPosition = value;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }

    private void StopListening()
    {
        if (listeningTo is not null) listeningTo.moveSpeechBubbles -= MoveUpOnce;
        listeningTo = null;
    }

    /// <summary>The bubble moves in its canvas's units, so the screen's height is measured in them too.</summary>
    private float ScreenHeightInCanvasUnits()
    {
        var scale = thisRectT?.Canvas?.ScaleFactor ?? 1f;
        return scale > 0f ? Screen.Height / scale : Screen.Height;
    }
}
