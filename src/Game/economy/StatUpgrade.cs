using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Economy;

/// <summary>Everything that makes one stat's upgrade button that stat's: what it shows and raises, the hero's effect,
/// its report names and where its progress is saved.</summary>
public sealed record StatUpgrade
{
    /// <summary>The name the adverts' reports carry ("UpgradePlayerStat_" + name).</summary>
    public required string Name { get; init; }

    /// <summary>The button's heading.</summary>
    public required string Title { get; init; }

    public required Colour Accent { get; init; }
    public required Func<PlayerStats, int> Value { get; init; }
    public required Action<PlayerStats> Raise { get; init; }
    public required Action<ZovareDuvHealthBar> Effect { get; init; }

    /// <summary>Analytics label of the video request.</summary>
    public required string VideoLabel { get; init; }

    /// <summary>Whether the video label goes out before the button's one-frame wait rather than after it.</summary>
    public bool VideoLabelFirst { get; init; }

    /// <summary>Analytics label of a stat level gained, if this stat reports one.</summary>
    public string? LevelUpLabel { get; init; }

    public bool CanPurchaseAtStart { get; init; }
    public required Func<SavingModel, StatUpgradeProgress> Load { get; init; }
    public required Action<SavingModel, StatUpgradeProgress> Save { get; init; }
}
