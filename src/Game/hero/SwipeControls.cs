using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Hero;

/// <summary>
/// Gesture mode's reader: the primary pointer (a touch where there is one, the mouse otherwise) becomes a tap, a web
/// shot at the pressed point, or a swipe, a web shot from the hero along the drag. With gesture mode off it does nothing.
/// </summary>
public sealed class SwipeControls : Singleton<SwipeControls>
{
    public bool tapping;
    public bool isHolding;
    public bool isDragging;
    public bool hooked;
    public bool tapReleased = true;
    public bool shotWeb;
    public bool webShotSecondary;
    public bool canShootWeb;
    public float catchTime;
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
        var gestureMode = Hero is { GestureMode: true };
        if (!gestureMode) return;
        if (Input.PointerWentDown && GameStateManager.Instance is { gamePlaying: true, gameLoose: false }) Press();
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
        if (SwipeGesture.IsSwipe(catchTime, distance, hooked))
        {
            isDragging = true;
            if (catchTime >= SwipeGesture.SwipeUntil) return;
            correctionTouch = SwipeGesture.ScreenUp(Input.PointerPosition);
            swipeDirection = correctionTouch - startTouch;
            if (Hero is { GestureMode: true } steered && !hooked) steered.SwipePlayer(swipeDirection);
        }
        else if (SwipeGesture.IsTap(catchTime, distance, isDragging))
        {
            Hero?.TapPlayerDirection();
        }
    }

    private void Press()
    {
        tapping = isHolding = true;
        startTouch = touchPoint = SwipeGesture.ScreenUp(Input.PointerPosition);
        tapReleased = false;
        canShootWeb = false;
    }

    /// <summary>Told by the hero when a gesture's line hooks a thing: no more swipes until the finger is lifted.</summary>
    public void HookedObject() => hooked = true;

    public void Reset()
    {
        tapping = isHolding = isDragging = hooked = shotWeb = webShotSecondary = canShootWeb = false;
        tapReleased = true;
        catchTime = 0f;
        startTouch = midTouch = correctionTouch = swipeDirection = touchPoint = Vector2.Zero;
    }
}
