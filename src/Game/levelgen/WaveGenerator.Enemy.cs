namespace Skyline.Game.LevelGen;

public sealed partial class WaveGenerator
{
    /// <summary>An enemy kind the generator can place: its template name and how much it adds to a level's power.</summary>
    public sealed record Enemy(string name, float power);
}
