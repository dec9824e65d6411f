using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Services;

/// <summary>
/// Vibration for the scene it is in: a light tap for small events, a stronger success pulse for big ones, and
/// the saved on/off switch with its button face. A scene without one plays without vibration.
/// </summary>
public sealed class HapticFeedBackManager : Singleton<HapticFeedBackManager>, IHeroHaptics
{
    public bool hapticFeedBack = true;
    public Button? hapticButton;
    public Sprite? hapticSpriteOn;
    public Sprite? hapticSpriteOff;
    public Image? targetImage;

    private static IHaptics? Haptics => PlatformServices.Current.Haptics;

    protected override void Start()
    {
        if (!IsDuplicate) StartRoutine(InitialiseHaptics());
    }

    /// <summary>Waits three frames so the save is surely loaded, then shows the switch's face.</summary>
    public IEnumerator InitialiseHaptics()
    {
        for (var i = 0; i < 3; i++) yield return WaitForEndOfFrame.Instance;
        LoadData();
        if (hapticFeedBack && hapticButton is not null && targetImage is not null) targetImage.Sprite = hapticSpriteOn;
        if (!hapticFeedBack && hapticButton is not null && targetImage is not null) targetImage.Sprite = hapticSpriteOff;
    }

    public bool VibrationOn => hapticFeedBack;

    public void VibrationTap()
    {
        if (hapticFeedBack) Haptics?.Play(HapticPreset.RigidImpact);
    }

    public void VibrationHit()
    {
        if (hapticFeedBack) Haptics?.Play(HapticPreset.Success);
    }

    public void SwitchHapticFeedBack()
    {
        if (hapticFeedBack)
        {
            hapticFeedBack = false;
            if (hapticButton is not null && targetImage is not null) targetImage.Sprite = hapticSpriteOff;
        }
        else
        {
            hapticFeedBack = true;
            if (hapticButton is not null && targetImage is not null) targetImage.Sprite = hapticSpriteOn;
            VibrationTap();
        }
        SaveData();
    }

    public void LoadData() => hapticFeedBack = SavingLoadingManager.SavingData.hapticFeedBack;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.hapticFeedBack = hapticFeedBack;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
