using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Hero;

/// <summary>
/// The joystick-style twin of <see cref="SwipeControls"/>: it follows every press whatever the input mode and asks
/// the hero's mode only before it shoots, and it logs each tap with the press's travel.
/// </summary>
public sealed class SwipeJoyStickControls : Singleton<SwipeJoyStickControls>
{
    public bool tapping;
    public bool isHolding;
    public bool isDragging;
    public bool hooked;
    public bool shotWeb;
    public bool webShotSecondary;
    public float catchTime;
    public float swipeTime;
    public Vector2 startTouch;
    public Vector2 midTouch;
    public Vector2 correctionTouch;
    public Vector2 swipeDirection;
    public Vector2 touchPoint;

    /// <summary>The hero steered; the level's hero when none is given.</summary>
    public IGestureHero? hero;

    private IGestureHero? Hero => hero ?? Player.Instance;

    protected override void Update()
    {
        if (Input.PointerWentDown && GameStateManager.Instance is { gamePlaying: true, gameLoose: false })
        {
            tapping = isHolding = true;
            startTouch = touchPoint = SwipeGesture.ScreenUp(Input.PointerPosition);
        }
        if (Input.PointerWentUp)
        {
            Reset();
            return;
        }
        if (!isHolding) return;
        tapping = true;
        catchTime += Time.DeltaTime;
        if (catchTime <= SwipeGesture.ReadAfter) return;

        midTouch = SwipeGesture.ScreenUp(Input.PointerPosition);
        swipeDirection = midTouch - startTouch;
        var distance = swipeDirection.Length();
        var steered = Hero is { GestureMode: true } h ? h : null;
        if (SwipeGesture.IsSwipe(catchTime, distance, hooked))
        {
            isDragging = true;
            if (catchTime >= SwipeGesture.SwipeUntil) return;
            correctionTouch = SwipeGesture.ScreenUp(Input.PointerPosition);
            swipeDirection = correctionTouch - startTouch;
            steered?.SwipePlayer(swipeDirection);
        }
        else if (SwipeGesture.IsTap(catchTime, distance, isDragging))
        {
            Log("TAP Happened " + distance.ToString(CultureInfo.InvariantCulture));
            steered?.TapPlayerDirection();
        }
    }

    public void HookedObject() => hooked = true;

    public void Reset()
    {
        tapping = isHolding = isDragging = hooked = shotWeb = webShotSecondary = false;
        catchTime = swipeTime = 0f;
        startTouch = midTouch = correctionTouch = swipeDirection = touchPoint = Vector2.Zero;
    }
}
