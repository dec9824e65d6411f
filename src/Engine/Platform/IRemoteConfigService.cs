namespace Skyline.Engine.Platform;

/// <summary>
/// The remote-configuration service. Its tasks complete on worker threads; callers hop back to the game's thread
/// themselves. Values read through <see cref="GetValue"/> are the active ones: a fetched document only counts
/// once it is activated, and an activation lasts into later runs.
/// </summary>
public interface IRemoteConfigService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);
    Task FetchAsync(TimeSpan cacheExpiration);
    Task<bool> ActivateAsync();
    ConfigValue GetValue(string key);
    IEnumerable<string> Keys { get; }
    IEnumerable<string> GetKeysByPrefix(string prefix);
    ConfigInfo Info { get; }
}
