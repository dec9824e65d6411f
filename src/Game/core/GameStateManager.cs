using System.Collections;
using Skyline.Engine;
using Skyline.Game.UI;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Core;

/// <summary>
/// The level's game state: the four flags every actor reads, the start of play and the win and lose sequences up
/// to the result screens. One per level scene; a new level or a restart starts a new one in Waiting.
/// </summary>
public sealed class GameStateManager : Singleton<GameStateManager>
{
    public const float PromptDelay = 1.2f;
    public const float LooseScreenDelay = 0.7f;
    public const string MissionTitle = "任务";
    public const string MissionTask = "消灭所有的敌人";
    public const string BossTitle = "挑战首领";
    /// <summary>The banners' words for players who do not read the Chinese ones, shown under them.</summary>
    public const string MissionEnglish = "MISSION: DEFEAT EVERY ENEMY";
    public const string BossEnglish = "BOSS BATTLE";
    public const string BossTask = "GET READY!!";

    public SceneObject? winScreen;
    public SceneObject? looseScreen;
    public SceneObject? indicatorCanvas;
    /// <summary>A panel shown instead of the win screen until its continue button (<c>ContinueToWinScreen</c>) opens
    /// the win screen. No shipped level places one, so the win screen shows at once; a build that wants a word
    /// between the win and its screen sets it in the level recipe.</summary>
    public SceneObject? popUpPanel;
    public SceneObject? HomeScreen_UI;
    public SceneObject? GamePlay_UI;
    public SceneObject? confettiEffect;

    public bool gamePlaying;
    public bool gameWin;
    public bool gameLoose;
    public bool endZoom;

    private readonly WaitForSeconds promptWait = new(PromptDelay);
    private readonly WaitForSeconds finishWait = new(0.1f);
    private readonly WaitForSeconds looseWait = new(LooseScreenDelay);
    private Routine? looseScreenLater;

    // Collaborators that live in or around a level scene. The level recipe (LevelSceneCatalogue.BuildLevel and its
    // steps) assigns every one a level has; every call into a null one is skipped.
    public ILevelHero? Hero { get; internal set; }
    public ILevelCamera? LevelCamera { get; internal set; }
    public ILevelAdverts? Adverts { get; internal set; }
    public ILevelAnalytics? Analytics { get; internal set; }
    public ILevelInventory? Inventory { get; internal set; }
    public ILevelDialogue? Dialogue { get; internal set; }
    public ILevelBoss? Boss { get; internal set; }
    public ILevelPowerUpTry? PowerUpTry { get; internal set; }

    public bool GameIsPlaying() => gamePlaying;
    public bool GameIsWin() => gameWin;
    public bool GameIsLoose() => gameLoose;

    /// <summary>The hero has died and not been revived: enemies hold their fire, as there is no one left to fire at.</summary>
    public static bool HeroDown => Instance is { gameLoose: true };

    protected override void Start()
    {
        if (IsDuplicate) return;
        winScreen?.SetActive(false);
        looseScreen?.SetActive(false);
    }

    protected override void Update()
    {
        if (gamePlaying && Adverts is { } adverts && adverts.InterstitialDueInPlay()) adverts.ShowInterstitial();
    }

    public void StartGameNormally()
    {
        gamePlaying = true;
        Hero?.InitialisePlayer();
        Hero?.JumpUp();
        indicatorCanvas?.SetActive(true);
    }

    public void StartGameWithTextPrompt(bool bossBattle)
    {
        StartGameNormally();
        StartRoutine(TextPromptCo(bossBattle));
    }

    private IEnumerator TextPromptCo(bool bossBattle)
    {
        yield return promptWait;
        if (bossBattle)
        {
            TextPrompt.Instance?.DisplayTextPrompt(BossTitle, BossTask, TextPrompt.Red, BossEnglish);
            MusicDirector.Instance?.BossEntrance();
            Boss?.StartBossFight();
        }
        else
        {
            TextPrompt.Instance?.DisplayTextPrompt(MissionTitle, MissionTask, TextPrompt.Red, MissionEnglish);
        }
    }

    /// <summary>Every enemy is dead: the level is won, unless the hero died first.</summary>
    public void LevelFinished()
    {
        if (gameLoose) return;
        gameWin = true;
        gameLoose = false;
        GameWin();
        LevelCamera?.SwitchCullingMask();
    }

    public void GameWin()
    {
        MusicDirector.Instance?.FinalBlow();
        Play("FinalEnemyPunch");
        Play("CrowdCheer");
        Play("WinJingle");
        gameWin = true;
        gameLoose = false;
        LevelCamera?.PlayConfetti();
        endZoom = true;
        StartRoutine(GameWinCo());
    }

    private IEnumerator GameWinCo()
    {
        Hero?.GameFinished();
        Hero?.DisableHealthBar();
        yield return finishWait;
        // The level camera ends the win when its last-enemy slow motion is over; a scene without one ends it here.
        if (LevelCamera is null) WinSequence();
    }

    /// <summary>The hero died. A second call while the level stands lost changes nothing: death happens once.</summary>
    public void GameLoose()
    {
        if (gameLoose) return;
        Play("PlayerLoose");
        gameLoose = true;
        endZoom = true;
        gameWin = false;
        looseScreenLater = StartRoutine(GameLooseCo());
    }

    private IEnumerator GameLooseCo()
    {
        yield return looseWait;
        looseScreenLater = null;
        LooseSequence();
    }

    /// <summary>The last-enemy slow motion ended on a win.</summary>
    public void WinSequence()
    {
        if (Boss is { } boss)
        {
            // The boss logic plays its closing dialogue and then opens the win screen itself.
            boss.EndBossFight();
            return;
        }
        ShowWinScreen();
    }

    /// <summary>Shows the lose screen, unless the hero has been revived since the loss that asked for it.</summary>
    public void LooseSequence()
    {
        if (gameLoose) looseScreen?.SetActive(true);
    }

    public void ShowWinScreen()
    {
        if (popUpPanel is not null)
        {
            popUpPanel.SetActive(true);
            return;
        }
        if (PowerUpTry is { HasTriedPowerUp: true } tried && tried.InitialisePrompt()) return;
        winScreen?.SetActive(true);
    }

    public void OpenWinScreen() => winScreen?.SetActive(true);

    /// <summary>The hero was revived: back to play.</summary>
    public void ResetCameraZoom()
    {
        StopRoutine(looseScreenLater);
        looseScreenLater = null;
        gamePlaying = true;
        endZoom = false;
        gameLoose = false;
    }

    private static void Play(string sound) => AudioLibraryGame.Instance?.PlaySound(sound);
}
