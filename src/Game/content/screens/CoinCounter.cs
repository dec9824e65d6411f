using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The parts of a built coin counter: the whole pill, the coin the burst flies to, and the number.</summary>
public sealed record CoinCounter(SceneObject Root, RectTransform Coin, Text Number);
