namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// The families of effects the mix levels alike, each to its own loudness (the short-term loudness of its clips,
/// before each play's own volume): blows and blasts lead, shots and rewards sit a little under them, the menus'
/// clicks under those, so a click never outshouts a punch and no punch is twice as loud as another.
/// </summary>
public enum SoundKind
{
    Interface,
    Hit,
    Shot,
    Reward,

    /// <summary>What happens off the screen: heard, far under what happens in view.</summary>
    Distant,
}
