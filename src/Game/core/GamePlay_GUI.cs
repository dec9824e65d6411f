using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Core;

/// <summary>The in-play overlay: the level number, and the coins that fly when a reward is paid.</summary>
public sealed class GamePlay_GUI : Singleton<GamePlay_GUI>
{
    public const string LevelLabel = "关卡 ";
    public const string LevelLabelEnglish = "LEVEL ";

    public SceneObject? mainCanvas;
    public Text? levelText;
    public Text? levelTextEnglish;

    /// <summary>The flying coins; null until the wallet's coin animation is in the scene.</summary>
    public ICoinsLerp? coinsLerp;

    public int spawnCount = 10;

    protected override void Start()
    {
        if (IsDuplicate || levelText is null) return;
        // A level opened directly, without the level generator, has no number yet and keeps the one it was built with.
        if (PersistentWorldData.Instance is not { levelTextNumber: > 0 } persistent) return;
        levelText.Content = LevelName(persistent.levelTextNumber);
        if (levelTextEnglish is not null) levelTextEnglish.Content = LevelNameEnglish(persistent.levelTextNumber);
    }

    public static string LevelName(int levelTextNumber) => LevelLabel + levelTextNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level's number in English, shown under the Chinese label.</summary>
    public static string LevelNameEnglish(int levelTextNumber) => LevelLabelEnglish + levelTextNumber.ToString(CultureInfo.InvariantCulture);

    public void DoCoinsLerp() => coinsLerp?.SpawnLerpObjects(spawnCount);
}
