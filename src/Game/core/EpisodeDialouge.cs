namespace Skyline.Game.Core;

/// <summary>A dialogue between the hero and a world's villain, shown before or after a boss level.</summary>
public sealed class EpisodeDialouge
{
    /// <summary>The lines in order, each starting with a three-character speaker prefix: "H: " for the hero, "V: " for the villain.</summary>
    public List<string> episodeScript = new();
    public int episodeNumber;
    public bool bossBattle;
}
