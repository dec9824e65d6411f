using System.Runtime.InteropServices;

namespace Skyline.Engine;

/// <summary>The name the OpenGL driver gives for what draws the window's current context ("llvmpipe (LLVM 15.0.6, 256 bits)").</summary>
internal static class GraphicsRenderer
{
    private const int RendererName = 0x1F01;

    public static unsafe string? Name()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
        var text = ((delegate* unmanaged<int, byte*>)export)(RendererName);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll" :
        OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" :
        "libGL.so.1";
}
