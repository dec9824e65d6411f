using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The picture on the no-video toast: a play button struck through.</summary>
public static class NoVideoIcon
{
    private static readonly Colour Strike = new(255, 84, 72);
    private static readonly Lazy<Sprite> Shared = new(() => InventoryIcons.Video("No video", Strike));

    public static Sprite Sprite => Shared.Value;
}
