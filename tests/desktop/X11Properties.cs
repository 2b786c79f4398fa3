/*
 * Finds the X11 display and window id behind the one open SDL window, then asks Xlib directly for
 * a named property of it. SDL must already have that window open on its X11 video driver.
 */
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Lanfan.Desktop.Tests;

/// <summary>Reads a text property of the game's X11 window as the window manager sees it: its type and its text.</summary>
internal static unsafe partial class X11Properties
{
    private const string Xlib = "libX11.so.6";
    /// <summary>
    /// Xlib counts this length in 32-bit units, so one read returns at most 1024 * 4 = 4096 bytes.
    /// </summary>
    private const int LongestText = 1024;

    public static (string Type, string Text) Read(string name)
    {
        var count = 0;
        var windows = SDL_GetWindows(&count);
        Assert.Equal(1, count);
        var properties = SDL_GetWindowProperties(windows[0]);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        // The pointer falls back to zero when SDL runs on another video driver, such as Wayland;
        // failing here keeps a null display out of the native calls below.
        Assert.NotEqual(IntPtr.Zero, display);

        var property = XInternAtom(display, name, onlyIfExists: false);
        // A wanted type of 0 matches any type, so Xlib reports the type the property really has.
        XGetWindowProperty(display, id, property, 0, LongestText, delete: false, 0, out var type, out _, out var items,
            out _, out var data);
        try
        {
            var typeName = type == 0 ? "" : Marshal.PtrToStringUTF8(XGetAtomName(display, type)) ?? "";
            return (typeName, Encoding.UTF8.GetString((byte*)data, (int)items));
        }
        finally
        {
            // Xlib allocates this buffer and leaves its release to the caller, even when decoding
            // throws.
            if (data != IntPtr.Zero)
                _ = XFree(data);
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(
        IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(
        IntPtr display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint wantedType, out nuint type, out int format, out nuint items,
        out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Xlib)]
    private static partial IntPtr XGetAtomName(IntPtr display, nuint atom);

    [LibraryImport(Xlib)]
    private static partial int XFree(IntPtr data);
}
