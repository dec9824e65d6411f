using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>The six-step strip of the current world: levels done in green, the current one orange and pulsing.</summary>
public sealed class LevelProgressionUI : Singleton<LevelProgressionUI>
{
    private const int FramesToSettle = 3;

    public Image? currentLevelDisplayImage;
    public Image? nextLevelDisplayImage;
    public List<Image> levelIndicataors = new();
    public Colour green = new(4, 243, 0, 255);
    public Colour orange = new(255, 199, 88, 255);
    public Colour black = new(0, 0, 0, 136);
    public int levelMarker;

    protected override void Start()
    {
        if (!IsDuplicate) StartRoutine(ShowProgress());
    }

    /// <summary>Waits for the level's own start-up to publish the world before reading it.</summary>
    private IEnumerator ShowProgress()
    {
        for (var i = 0; i < FramesToSettle; i++) yield return WaitForEndOfFrame.Instance;
        var world = PersistentWorldData.Instance;
        if (world is null) yield break;
        ShowIcon(currentLevelDisplayImage, world.currentDisplayImage);
        ShowIcon(nextLevelDisplayImage, world.nextDisplayImage);
        levelMarker = world.currentWorldLevel;
        DisplayCurrentLevelIndicator();
    }

    /// <summary>A world without an icon leaves its place empty rather than a blank square.</summary>
    private static void ShowIcon(Image? image, Sprite? icon)
    {
        if (image is null) return;
        image.Sprite = icon;
        image.Enabled = icon is not null;
    }

    public void DisplayCurrentLevelIndicator()
    {
        foreach (var indicator in levelIndicataors)
        {
            indicator.Colour = black;
            indicator.GetComponent<MarkerPulseAnimation>()?.StopPulse();
        }
        if (levelMarker <= 0) return;
        var last = Math.Min(levelMarker, levelIndicataors.Count);
        for (var i = 0; i < last; i++) levelIndicataors[i].Colour = green;
        if (levelMarker > levelIndicataors.Count) return;
        var current = levelIndicataors[levelMarker - 1];
        current.Colour = orange;
        current.GetComponent<MarkerPulseAnimation>()?.StartPulse();
    }
}
