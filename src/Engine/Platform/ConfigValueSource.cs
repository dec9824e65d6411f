namespace Skyline.Engine.Platform;

/// <summary>Where a configuration value came from.</summary>
public enum ConfigValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}
