using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>Bobs a UI element up and down between two positions for as long as it is shown (a pointing hand, an arrow). No shipped screen carries it (the tutorial hand moves by its own script); a bobbing arrow or hand would.</summary>
public sealed class UiBounce : Component
{
    private const float LegLength = 0.6f;

    public RectTransform? rectTransform;
    public Vector3 upPos = new(0f, 236.8f, 0f);
    public Vector3 downPos = new(0f, 215.9f, 0f);

    private Routine? loop;

    protected override void Awake() => rectTransform ??= GetComponent<RectTransform>();

    protected override void OnEnable() => Begin();

    protected override void Start() => Begin();

    public void StopPulse()
    {
        StopRoutine(loop);
        loop = null;
    }

    /// <summary>Starts the loop afresh: showing the element and its first frame both land here, and one loop is enough.</summary>
    private void Begin()
    {
        StopPulse();
        if (rectTransform is not null) loop = StartRoutine(Bounce(rectTransform));
    }

    private IEnumerator Bounce(RectTransform target)
    {
        while (true)
        {
            for (var leg = 0; leg < 2; leg++)
            {
                var goal = leg == 0 ? upPos : downPos;
                var t = 0f;
                while (t <= LegLength)
                {
                    t += Time.DeltaTime;
                    var at = target.AnchoredPosition;
                    target.AnchoredPosition = at + (new Vector2(goal.X, goal.Y) - at) * UiEasing.Smoothstep(t);
                    yield return null;
                }
            }
        }
    }
}
