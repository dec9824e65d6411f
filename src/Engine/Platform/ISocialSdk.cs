namespace Skyline.Engine.Platform;

/// <summary>The social-network SDK: it only needs initialising.</summary>
public interface ISocialSdk
{
    bool Initialised { get; }
    void Initialise();
}
