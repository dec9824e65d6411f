using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>The back button of the meta screens: back to the level generator, after an interstitial when one is due.</summary>
public sealed class BackButton : Component
{
    /// <summary>The advert manager; null until the game has one, and then the way back is immediate.</summary>
    public ILevelAdverts? Adverts { get; set; }

    public void GoBack() => LevelLoader.LoadSaveBuffer();

    public void GoBackWithAds()
    {
        if (Adverts is { } adverts && adverts.TryShowInterstitial(LoadNextLevel)) return;
        LevelLoader.LoadSaveBuffer();
    }

    public void LoadNextLevel() => LevelLoader.LoadSaveBuffer();
}
