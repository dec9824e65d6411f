namespace Skyline.TestSupport;

/// <summary>The Skyline Swing checkout the tests run from, for tests that read its files beside the code.</summary>
public static class Checkout
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skyline.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the Skyline Swing checkout.");
    }
}
