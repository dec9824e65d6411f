/*
 * Writes the calls made on it as strings into one list, so a test can check what the game state
 * called and in which order. Tests set the flags first to steer the answers, then hand the probe
 * over with PlugInto.
 */
using System.Numerics;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>Stand-ins for the level's other collaborators (adverts, analytics, inventory, dialogue, boss, power-up try) that write down each call.</summary>
internal sealed class CollaboratorProbe : ILevelAdverts, ILevelAnalytics, ILevelInventory, ILevelDialogue, ILevelBoss, ILevelPowerUpTry
{
    public List<string> Calls { get; } = new();
    public bool DialogueWaiting { get; set; }
    public bool InterstitialDue { get; set; }
    public bool HasTriedPowerUp { get; set; }
    public bool HasPrompt { get; set; } = true;

    public void LevelStart(int levelTextNumber) => Calls.Add($"Adverts.LevelStart({levelTextNumber})");
    /// <summary>
    /// Queries such as this one are not written down, so a test that compares the whole list sees
    /// actions only.
    /// </summary>
    public bool InterstitialDueInPlay() => InterstitialDue;
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public bool TryShowInterstitial(Action continuation)
    {
        Calls.Add("TryShowInterstitial");
        // The continuation is never run here, so whatever the caller put in it does not happen
        // under this probe.
        return false;
    }

    /// <summary>
    /// Both LevelStart overloads write to the same list, so the prefix tells adverts from
    /// analytics.
    /// </summary>
    public void LevelStart() => Calls.Add("Analytics.LevelStart");
    public void RVSkinUsedOnStart() => Calls.Add(nameof(RVSkinUsedOnStart));
    public void RVPowerUpUsedOnStart() => Calls.Add(nameof(RVPowerUpUsedOnStart));
    public bool IsDialougeAvailable() => DialogueWaiting;
    public void SpawnBoss(Vector3 position) => Calls.Add(nameof(SpawnBoss));
    public void StartBossFight() => Calls.Add(nameof(StartBossFight));
    public void EndBossFight() => Calls.Add(nameof(EndBossFight));

    public bool InitialisePrompt()
    {
        Calls.Add(nameof(InitialisePrompt));
        return HasPrompt;
    }

    /// <summary>Plugs every seam of the game state into this probe.</summary>
    public void PlugInto(GameStateManager state, bool boss = false, bool powerUp = false)
    {
        state.Adverts = this;
        state.Analytics = this;
        state.Inventory = this;
        state.Dialogue = this;
        // Optional, because a plugged-in boss changes the ending: WinSequence then calls
        // EndBossFight and leaves the win screen shut.
        if (boss) state.Boss = this;
        if (powerUp) state.PowerUpTry = this;
    }
}
