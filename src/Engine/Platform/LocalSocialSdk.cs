namespace Skyline.Engine.Platform;

/// <summary>The social SDK on the desktop: initialising it is all there is.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool Initialised { get; private set; }

    public void Initialise() => Initialised = true;
}
