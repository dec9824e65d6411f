using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

/// <summary>A first-scene component that reads the record as early as the game's own classes do.</summary>
internal sealed class SaveProbe : Component
{
    public int CoinsOnAwake { get; private set; } = -1;
    public int CoinsOnStart { get; private set; } = -1;

    protected override void Awake() => CoinsOnAwake = SavingLoadingManager.SavingData.coins;

    protected override void Start() => CoinsOnStart = SavingLoadingManager.SavingData.coins;
}
