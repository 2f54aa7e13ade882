using System.Runtime.InteropServices;

namespace Starwake.Desktop.Windowing;

/// <summary>Xlib ends the process at a refused request, such as one for OpenGL, before we can say what is wrong.</summary>
internal static class XErrors
{
    private static readonly Handler Ignore = (_, _) => 0;

    private delegate int Handler(nint display, nint error);

    private delegate nint SetHandler(Handler handler);

    /// <summary>Makes a refused request an ordinary failure. Call it before SDL starts.</summary>
    public static void MakeSurvivable()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var xlib))
        {
            Marshal.GetDelegateForFunctionPointer<SetHandler>(NativeLibrary.GetExport(xlib, "XSetErrorHandler"))(Ignore);
        }
    }
}
