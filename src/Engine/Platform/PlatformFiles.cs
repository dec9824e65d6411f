namespace Skyline.Engine.Platform;

/// <summary>Closes the services' event files when the engine shuts down, so the last events reach the disk.</summary>
internal sealed class PlatformFiles : IEngineSystem, IDisposable
{
    private readonly IReadOnlyList<JsonLinesFile> files;

    public PlatformFiles(IReadOnlyList<JsonLinesFile> files) => this.files = files;

    public void Dispose()
    {
        foreach (var file in files) file.Dispose();
    }
}
