using Raylib_cs;

namespace Skyline.Engine;

/// <summary>Gives the open window its icon from a PNG file.</summary>
internal static class WindowIcon
{
    public static void Set(string path)
    {
        var image = Raylib.LoadImage(path);
        // A file that is not a picture leaves the window with the system's icon rather than failing the start.
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
