/*
 * Draws the toggle from the sound library's sfx flag and keeps no on/off state of its own.
 */
using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>The sound on/off toggle: shows a speaker with or without waves and flips the saved switch.</summary>
public sealed class AudioButton : Component
{
    public Image? targetImage;
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    protected override void Start() => StartRoutine(ShowAfterFrame());

    private IEnumerator ShowAfterFrame()
    {
        // A library that starts in this same frame loads the saved switch in its own Start;
        // drawing earlier could show the default instead.
        yield return WaitForEndOfFrame.Instance;
        InitaliseButton();
    }

    public void InitaliseButton()
    {
        if (targetImage is null || AudioLibraryGame.Instance is not { } library) return;
        targetImage.Sprite = library.sfx ? spriteOn : spriteOff;
    }

    public void SwitchAudio()
    {
        if (AudioLibraryGame.Instance is not { } library) return;
        // Flips the flag first, because the redraw below reads it back.
        library.AudioSwitch();
        InitaliseButton();
    }
}
