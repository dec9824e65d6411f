using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Hero;

/// <summary>
/// What both gesture readers do with a press: follow it from going down to coming up, and once it is old enough read
/// it as a swipe (a quick drag, which re-aims the web every frame of its short window) or a tap (a still press).
/// </summary>
public abstract class SwipeReader<T> : Singleton<T> where T : SwipeReader<T>
{
    public bool tapping;
    public bool isHolding;
    public bool isDragging;
    public bool hooked;
    public bool shotWeb;
    public bool webShotSecondary;
    public float catchTime;
    public Vector2 startTouch;
    public Vector2 midTouch;
    public Vector2 correctionTouch;
    public Vector2 swipeDirection;
    public Vector2 touchPoint;

    /// <summary>The hero steered; the level's hero when none is given.</summary>
    public IGestureHero? hero;

    protected IGestureHero? Hero => hero ?? Player.Instance;

    /// <summary>Whether presses are followed at all this frame.</summary>
    protected abstract bool Reading { get; }

    protected override void Update()
    {
        if (!Reading) return;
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
            BeforeTap(distance);
            steered?.TapPlayerDirection();
        }
    }

    protected virtual void Press()
    {
        tapping = isHolding = true;
        startTouch = touchPoint = SwipeGesture.ScreenUp(Input.PointerPosition);
    }

    protected virtual void BeforeTap(float distance) { }

    /// <summary>Told when a gesture's line hooks a thing: no more swipes until the finger is lifted.</summary>
    public void HookedObject() => hooked = true;

    public virtual void Reset()
    {
        tapping = isHolding = isDragging = hooked = shotWeb = webShotSecondary = false;
        catchTime = 0f;
        startTouch = midTouch = correctionTouch = swipeDirection = touchPoint = Vector2.Zero;
    }
}
