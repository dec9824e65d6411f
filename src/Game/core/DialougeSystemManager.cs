using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Drones;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>
/// The comic-style dialogue between the hero and the villain that frames meeting and boss levels: one line
/// at a time in speech bubbles, advanced with the next button or skipped. It is made in the level-generator
/// scene and, when the level picked has a dialogue, lives on into that level and goes at the load after it.
/// </summary>
public sealed class DialougeSystemManager : Singleton<DialougeSystemManager>, ILevelDialogue
{
    public const string EpisodeHeading = "阶段  ";
    public const string EpisodeHeadingEnglish = "STAGE ";
    private static readonly WaitForSeconds LineDelay = new(1f);
    private static readonly WaitForSeconds WinScreenDelay = new(1.5f);

    public EpisodeDialouge? currentEpisodeDialouge;
    public Image? heroImage;
    public SceneObject? bossBattleHeading;
    public Text? episodeSubHeading;
    public Text? episodeSubHeadingEnglish;
    public Skin? currentSkin;
    public SceneObject? buttonPanel;
    public List<SpeechBubble> heroSpeechBubble = new();
    public List<SpeechBubble> villianSpeechBubble = new();
    public DialougeAnimator? dialougeAnimator;
    public string heroDialouge = "H: ";
    public string villianDialouge = "V: ";
    public List<string> currentScript = new();
    public bool scriptFinished;
    public RectTransform? redRect;
    public RectTransform? blueRect;
    public bool dialogueEnabled;
    public int lineIndex;
    public bool closeDialouge;
    public bool winScreenShown;

    /// <summary>Raised after each new line; every shown bubble climbs on it.</summary>
    public event Action? moveSpeechBubbles;

    private readonly SceneLoadListener loads;

    public DialougeSystemManager() => loads = new SceneLoadListener(DestroyObjectOnLoad);

    /// <summary>A meeting level with a meeting dialogue keeps the dialogue for the level; a boss battle with an opening dialogue keeps the boss manager too.</summary>
    public static void ActivateForLevel(string levelEvent, World? world)
    {
        if (levelEvent == LevelEvents.Meeting && world?.bossChatMeeting is not null)
        {
            Instance?.ActivateDialogueSystem();
        }
        else if (levelEvent == LevelEvents.BossBattle && world?.bossChatStartBossBattle is not null)
        {
            Instance?.ActivateDialogueSystem();
            BossLevelManger.Instance?.ActivateBossBattle();
        }
    }

    /// <summary>Kept for the level being built: the level recipe hands it to that level's game state.</summary>
    public bool WaitsForItsLevel => !dialogueEnabled && SceneObject.Persistent;

    public void ActivateDialogueSystem()
    {
        SceneObject.MarkPersistent();
        loads.Listen(true);
        dialogueEnabled = false;
    }

    public void DestroyObjectOnLoad(Scene scene)
    {
        if (!dialogueEnabled)
        {
            dialogueEnabled = true;
            return;
        }
        loads.Listen(false);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Asked by the start button: when this level has a dialogue it opens it, and play starts when it closes.</summary>
    public bool IsDialougeAvailable()
    {
        var persistent = PersistentWorldData.Instance;
        var world = persistent?.world;
        var episode = persistent?.levelEvent switch
        {
            LevelEvents.Meeting => world?.bossChatMeeting,
            LevelEvents.BossBattle => world?.bossChatStartBossBattle,
            _ => null,
        };
        if (episode is null) return false;
        StartDialouge(episode);
        return true;
    }

    public void StartDialouge(EpisodeDialouge episode) => StartRoutine(InitialiseDialougeSystem(episode));

    public IEnumerator InitialiseDialougeSystem(EpisodeDialouge episode)
    {
        lineIndex = 0;
        scriptFinished = false;
        closeDialouge = false;
        foreach (var bubble in heroSpeechBubble) bubble.ResetSpeechBubble();
        foreach (var bubble in villianSpeechBubble) bubble.ResetSpeechBubble();
        buttonPanel?.SetActive(false);
        yield return WaitForEndOfFrame.Instance;

        currentSkin = PlayerInventory.Instance?.currentSkin;
        if (currentSkin is not null && heroImage is not null) heroImage.Sprite = currentSkin.inventoryImage;
        currentEpisodeDialouge = episode;
        currentScript = episode.episodeScript;
        var number = episode.episodeNumber.ToString(CultureInfo.InvariantCulture);
        if (episodeSubHeading is not null) episodeSubHeading.Content = EpisodeHeading + number;
        if (episodeSubHeadingEnglish is not null) episodeSubHeadingEnglish.Content = EpisodeHeadingEnglish + number;
        dialougeAnimator?.SetTrigger(DialougeAnimator.DialougeOn);
        bossBattleHeading?.SetActive(BossLevelManger.Instance is not null);
        AudioLibraryGame.Instance?.PlaySound("BossBattleSwoosh");
        yield return LineDelay;

        PlayDialouge();
        yield return LineDelay;
        buttonPanel?.SetActive(true);
    }

    public void NextButton()
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        PlayDialouge();
    }

    public void SkipButton()
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        CloaseDialouge();
    }

    public void PlayDialouge()
    {
        // A press that lands while the closed panel fades out must not bring a line back.
        if (closeDialouge) return;
        if (lineIndex >= currentScript.Count)
        {
            scriptFinished = true;
            CloaseDialouge();
            return;
        }
        if (scriptFinished)
        {
            CloaseDialouge();
            return;
        }
        var line = currentScript[lineIndex];
        var hero = IsHeroDialouge(line);
        var bubble = hero ? GetHeroDialouge() : GetVillianDialouge();
        var anchor = hero ? blueRect : redRect;
        if (bubble is not null && anchor is not null) bubble.InitialiseSpeechBubble(TrimDialouge(line), anchor);
        moveSpeechBubbles?.Invoke();
        lineIndex++;
        if (lineIndex >= currentScript.Count) scriptFinished = true;
    }

    public void CloaseDialouge()
    {
        if (closeDialouge) return;
        dialougeAnimator?.SetTrigger(DialougeAnimator.DialougeOff);
        foreach (var bubble in villianSpeechBubble)
            if (bubble.SceneObject.ActiveSelf) bubble.ScaleDown();
        foreach (var bubble in heroSpeechBubble)
            if (bubble.SceneObject.ActiveSelf) bubble.ScaleDown();
        buttonPanel?.SetActive(false);

        if (BossLevelManger.Instance is { bossLevelComplete: true })
        {
            if (!winScreenShown)
            {
                StartRoutine(ShowWinScreenNow());
                winScreenShown = true;
            }
        }
        else
        {
            StartPlay();
        }
        closeDialouge = true;
    }

    public bool IsHeroDialouge(string text) => Prefix(text) == heroDialouge && Prefix(text) != villianDialouge;

    public static string TrimDialouge(string text) => text.Length <= 3 ? string.Empty : text[3..];

    public SpeechBubble? GetHeroDialouge() => LastHidden(heroSpeechBubble);

    public SpeechBubble? GetVillianDialouge() => LastHidden(villianSpeechBubble);

    public IEnumerator ShowWinScreenNow()
    {
        yield return WinScreenDelay;
        GameStateManager.Instance?.ShowWinScreen();
    }

    protected override void OnDestroy()
    {
        loads.Listen(false);
        base.OnDestroy();
    }

    /// <summary>Without the combat drone the player is offered it first, and its pop-up starts play; otherwise play starts now.</summary>
    private static void StartPlay()
    {
        if (DroneRVPopUp.Instance is { } popUp && CombatDroneActivation.Instance is { combatDroneUnlocked: false })
        {
            popUp.InitialiseCombatDronePopUp();
            return;
        }
        GameStateManager.Instance?.StartGameWithTextPrompt(false);
    }

    private static string Prefix(string text) => text.Length < 3 ? text : text[..3];

    private static SpeechBubble? LastHidden(List<SpeechBubble> pool)
    {
        for (var i = pool.Count - 1; i >= 0; i--)
            if (!pool[i].SceneObject.ActiveSelf) return pool[i];
        return null;
    }
}
