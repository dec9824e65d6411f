namespace Skyline.TestSupport;

/// <summary>The Skyline Swing checkout the tests were built from, for tests that read its committed files.</summary>
public static class Checkout
{
    public static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skyline.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the Skyline Swing checkout.");
    }
}
