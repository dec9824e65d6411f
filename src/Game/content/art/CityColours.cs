using Skyline.Engine;

namespace Skyline.Game.Content.Art;

/// <summary>
/// One world's city in paint. The buildings of the plane of play, the ones a line holds on, wear strong colours that
/// stand against that world's sky, and their roof lines are lightened towards its light colour; the blocks behind them
/// take a dark colour that the haze then pulls towards the sky.
/// </summary>
public sealed record CityColours(Colour[] Facades, Colour Cap, Colour Outline, Colour Distant);
