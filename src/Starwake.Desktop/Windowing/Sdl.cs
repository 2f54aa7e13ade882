using System.Runtime.InteropServices;

namespace Starwake.Desktop.Windowing;

/// <summary>The few calls into the window system that MonoGame, which has already loaded SDL, does not pass on.</summary>
internal static class Sdl
{
    public const uint RgbaBytes = 0x16762004;

    internal const string Library = "SDL2";
    private const uint ErrorBox = 0x10;
    private const uint VideoSystem = 0x20;
    private const uint ShownFlag = 0x4;
    private const uint FullScreenDesktop = 0x1001;
    private const uint MinimisedFlag = 0x40;
    private const int CentredOnPrimary = 0x2FFF0000;
    private const int X11System = 2;
    private const int XDestroyNotify = 17;

    // Where SDL's message from the window system says which system it is from, and where the X event that follows it keeps
    // its type and, for a window destroyed, that window: after the event's serial number, its flag, its display and the
    // window told of it.
    private const int MessageSystemAt = 4;
    private const int XEventTypeAt = 8;
    private const int DestroyedXWindowAt = 48;
    private const uint LeftButtonMask = 1;

    // Only SDL is looked for by its own name on each system: any other library of this assembly is found as the runtime finds it.
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) => name != Library ? 0 : NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        assembly,
        paths));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in Event happened);

    public enum EventType : uint
    {
        Quit = 0x100,
        Window = 0x200,
        WindowSystem = 0x201,
        KeyDown = 0x300,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Exposed = 3,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
        Closed = 14,
    }

    /// <summary>Whether the environment names a display at all. Asked before SDL starts, whose drivers would each complain in turn.</summary>
    public static bool IsDisplayNamed => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Whether a window is placed by the corner of its frame, as under X, rather than by its inside.</summary>
    public static bool PlacesFrames => Marshal.PtrToStringUTF8(CurrentVideoDriver()) == "x11";

    /// <summary>With no display SDL does not fail: it falls back to a driver that shows nothing.</summary>
    public static bool HasDisplay => Marshal.PtrToStringUTF8(CurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    /// <summary>Where no Wayland display is named, tries X alone, so that a display that cannot be reached fails with our word only.</summary>
    public static void PreferX()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            SetHint("SDL_VIDEODRIVER", "x11");
        }
    }

    /// <summary>
    /// Tells of a failure in a box of the window system, which waits to be dismissed, where a display is named and SDL is
    /// there to show it; a player who started the game from a desktop sees no standard error. The box gets the message in
    /// lines that it can hold (<see cref="BoxText"/>). Where the window system's box cannot be shown, as under an X server
    /// with none of its core fonts, the game draws one of its own (<see cref="DrawnBox"/>); where neither can, standard
    /// error says why beside the failure it has told already. A signal that would end the game closes the box as its button
    /// does (<see cref="BoxSignals"/>).
    /// </summary>
    public static void ShowError(string title, string message)
    {
        if (!IsDisplayNamed)
        {
            return;
        }

        string? why;
        using var signals = BoxSignals.WhileShown();
        try
        {
            var lines = BoxText.Fit(message);
            if (ShowSimpleMessageBox(ErrorBox, title, lines, 0) == 0 || signals.Dismissed.IsCancellationRequested)
            {
                return;
            }

            why = LastError();
            why = DrawnBox.Show(title, lines, signals.Dismissed) is { } drawn ? $"{Told(why)}, nor drawn: {Told(drawn)}" : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            why = error.Message;
        }

        if (why is not null)
        {
            Console.Error.WriteLine($"The message box could not be shown: {Told(why)}");
        }
    }

    private static string Told(string? why) => string.IsNullOrWhiteSpace(why) ? "no reason given" : why;

    /// <summary>What SDL last said went wrong, on this thread.</summary>
    internal static string? LastError() => Marshal.PtrToStringUTF8(GetError());

    [DllImport(Library, EntryPoint = "SDL_GetError")]
    private static extern nint GetError();

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowSimpleMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    /// <summary>
    /// Sleeps for a span counted from now, in whole milliseconds. Unlike the runtime's own sleep, which waits for a moment
    /// on the monotonic clock, it cannot be stretched by a clock that a tool fakes: one that starts a program before 1970
    /// pushes that moment on by as much, and the sleep never ends.
    /// </summary>
    public static void Sleep(TimeSpan span) => Delay((uint)Math.Clamp(span.TotalMilliseconds, 0, uint.MaxValue));

    [DllImport(Library, EntryPoint = "SDL_Delay")]
    private static extern void Delay(uint milliseconds);

    /// <summary>Between a window and the whole of its display, with no change of the display's mode.</summary>
    public static void ToggleFullScreen(nint window) => SetFullScreen(window, !IsFullScreen(window));

    public static bool IsFullScreen(nint window) => (GetWindowFlags(window) & FullScreenDesktop) == FullScreenDesktop;

    public static bool IsMinimised(nint window) => (GetWindowFlags(window) & MinimisedFlag) != 0;

    public static void SetFullScreen(nint window, bool fullScreen) => SetFullScreen(window, fullScreen ? FullScreenDesktop : 0);

    /// <summary>
    /// The window's place and size when not full screen, where <see cref="MoveTo"/> puts it back. Under X, which places a
    /// window's frame where the window is asked to go, that is the corner of the frame the desktop draws around it.
    /// </summary>
    /// <param name="placesFrames">Whether the window system is X: see <see cref="PlacesFrames"/>.</param>
    public static WindowPlace PlaceOf(nint window, bool placesFrames)
    {
        GetWindowPosition(window, out var x, out var y);
        GetWindowSize(window, out var width, out var height);
        if (!placesFrames || GetWindowBordersSize(window, out var top, out var left, out _, out _) != 0)
        {
            (top, left) = (0, 0);
        }

        return new WindowPlace(x - left, y - top, width, height, IsFullScreen(window));
    }

    public static void MoveTo(nint window, WindowPlace place)
    {
        SetWindowSize(window, place.Width, place.Height);
        SetWindowPosition(window, place.X, place.Y);
    }

    public static void CentreOnPrimaryDisplay(nint window) => SetWindowPosition(window, CentredOnPrimary, CentredOnPrimary);

    /// <summary>The bounds of every display, the primary one first, in the one space that windows are placed in.</summary>
    public static IEnumerable<Xna.Rectangle> Displays()
    {
        for (var index = 0; index < GetNumVideoDisplays(); index++)
        {
            if (GetDisplayBounds(index, out var bounds) == 0)
            {
                yield return new Xna.Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
            }
        }
    }

    [DllImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    private static extern void GetWindowPosition(nint window, out int x, out int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    private static extern void GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    private static extern void SetWindowPosition(nint window, int x, int y);

    [DllImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    private static extern int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [DllImport(Library, EntryPoint = "SDL_SetWindowSize")]
    private static extern void SetWindowSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static extern int GetNumVideoDisplays();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    private static extern int GetDisplayBounds(int display, out Rect bounds);

    [DllImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetWindowFlags(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    private static extern int SetFullScreen(nint window, uint flags);

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// The X window under an SDL window, or 0 where the window system is not X. Its events are then also reported, each as
    /// an event of <see cref="EventType.WindowSystem"/> that an event watch reads at once, for what SDL does not follow.
    /// </summary>
    public static nint FollowXWindow(nint window)
    {
        GetVersion(out var version);
        var info = new WindowInfo { Version = version };
        if (GetWindowInfo(window, ref info) == 0 || info.System != X11System)
        {
            return 0;
        }

        EventState(EventType.WindowSystem, 1);
        return info.XWindow;
    }

    /// <summary>Whether an event of <see cref="EventType.WindowSystem"/>, read in an event watch, says that the X window is destroyed.</summary>
    public static bool IsDestroyOf(in Event happened, nint xWindow) =>
        happened.Type == EventType.WindowSystem && happened.WindowSystemMessage != 0
        && Marshal.ReadInt32(happened.WindowSystemMessage, MessageSystemAt) == X11System
        && Marshal.ReadInt32(happened.WindowSystemMessage, XEventTypeAt) == XDestroyNotify
        && Marshal.ReadIntPtr(happened.WindowSystemMessage, DestroyedXWindowAt) == xWindow;

    [DllImport(Library, EntryPoint = "SDL_GetVersion")]
    private static extern void GetVersion(out Version version);

    [DllImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static extern int GetWindowInfo(nint window, ref WindowInfo info);

    [DllImport(Library, EntryPoint = "SDL_EventState")]
    private static extern byte EventState(EventType type, int state);

    /// <summary>Whether the mouse's left button is down at this moment, asked of the window system rather than of SDL's events.</summary>
    public static bool IsLeftButtonDown() => (GetGlobalMouseState(out _, out _) & LeftButtonMask) != 0;

    [DllImport(Library, EntryPoint = "SDL_GetGlobalMouseState")]
    private static extern uint GetGlobalMouseState(out int x, out int y);

    [DllImport(Library, EntryPoint = "SDL_MinimizeWindow")]
    public static extern void Minimise(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    /// <summary>A surface over pixels that stay the caller's, or 0 where SDL refuses them (<see cref="LastError"/> says why).</summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern nint WrapPixels(nint pixels, int width, int height, int bitsPerPixel, int bytesPerRow, uint format);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetIcon(nint window, nint surface);

    /// <summary>Starts SDL's video alone, for a window outside the game's: false if it cannot (<see cref="LastError"/> says why).</summary>
    public static bool StartVideo() => InitSubSystem(VideoSystem) == 0;

    /// <summary>Ends what <see cref="StartVideo"/> started.</summary>
    public static void StopVideo() => QuitSubSystem(VideoSystem);

    /// <summary>A plain window, shown centred on the primary display, to be drawn through its surface; 0 if SDL cannot make it.</summary>
    public static nint OpenPlainWindow(string title, int width, int height) =>
        CreateWindow(title, CentredOnPrimary, CentredOnPrimary, width, height, ShownFlag);

    /// <summary>Copies a picture onto a plain window and shows it: false if the window has no surface or the copy failed.</summary>
    public static bool Present(nint window, nint picture) =>
        GetWindowSurface(window) is var surface and not 0 && UpperBlit(picture, 0, surface, 0) == 0 && UpdateWindowSurface(window) == 0;

    [DllImport(Library, EntryPoint = "SDL_DestroyWindow")]
    public static extern void DestroyWindow(nint window);

    /// <summary>The next event, if one is waiting: 0 if none is.</summary>
    [DllImport(Library, EntryPoint = "SDL_PollEvent")]
    public static extern int PollEvent(out Event happened);

    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static extern int InitSubSystem(uint systems);

    [DllImport(Library, EntryPoint = "SDL_QuitSubSystem")]
    private static extern void QuitSubSystem(uint systems);

    [DllImport(Library, EntryPoint = "SDL_CreateWindow")]
    private static extern nint CreateWindow([MarshalAs(UnmanagedType.LPUTF8Str)] string title, int x, int y, int width, int height, uint flags);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSurface")]
    private static extern nint GetWindowSurface(nint window);

    [DllImport(Library, EntryPoint = "SDL_UpperBlit")]
    private static extern int UpperBlit(nint source, nint sourceRect, nint target, nint targetRect);

    [DllImport(Library, EntryPoint = "SDL_UpdateWindowSurface")]
    private static extern int UpdateWindowSurface(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    private static extern bool SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint CurrentVideoDriver();

    /// <summary>The members of SDL's event union that we read; each is valid only for its own types of event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public readonly struct Event
    {
        public const byte LeftButton = 1;
        public const int EscapeKey = 27;
        public const int ReturnKey = 13;
        public const int F11Key = 0x40000044;
        public const ushort AltKeys = 0x0300;

        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(8)] public readonly nint WindowSystemMessage;
        [FieldOffset(12)] public readonly WindowChange WindowChange;
        [FieldOffset(13)] public readonly byte KeyRepeat;
        [FieldOffset(20)] public readonly int Key;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int MouseX;
        [FieldOffset(24)] public readonly int MouseY;
        [FieldOffset(24)] public readonly ushort KeyModifiers;
        [FieldOffset(32)] public readonly float WheelY;
    }

    private readonly record struct Rect(int X, int Y, int Width, int Height);

    private readonly record struct Version(byte Major, byte Minor, byte Patch);

    /// <summary>The handles of a window in its window system, with room for any system's, as SDL lays them out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    private struct WindowInfo
    {
        [FieldOffset(0)] public Version Version;
        [FieldOffset(4)] public int System;
        [FieldOffset(16)] public nint XWindow;
    }
}
