using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>Initialises the social-network SDK once the game is up.</summary>
public sealed class SocialSdkInit : Component
{
    protected override void Start() => PlatformServices.Current.Social?.Initialise();
}
