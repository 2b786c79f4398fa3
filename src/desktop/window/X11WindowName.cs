using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>
/// Gives an X11 window its name in UTF-8 under the old properties too. SDL writes the name in UTF-8 to
/// _NET_WM_NAME but marks WM_NAME as Latin-1 text, so tools and window lists that read only WM_NAME show it garbled.
/// </summary>
internal static unsafe partial class X11WindowName
{
    private const string Xlib = "libX11.so.6";
    private const int ReplaceMode = 0;
    private const int BitsPerByte = 8;

    /// <summary>Names the window again, if it is an X11 window; elsewhere SDL's own name is right.</summary>
    public static void Set(SDL_Window* window, string title)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == IntPtr.Zero || id == 0)
            return;

        try
        {
            var utf8 = XInternAtom(display, "UTF8_STRING", onlyIfExists: false);
            var text = Encoding.UTF8.GetBytes(title);
            fixed (byte* data = text)
            {
                foreach (var name in (string[])["WM_NAME", "WM_ICON_NAME"])
                {
                    var property = XInternAtom(display, name, onlyIfExists: false);
                    _ = XChangeProperty(display, id, property, utf8, BitsPerByte, ReplaceMode, data, text.Length);
                }
            }

            _ = XFlush(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The window's old name properties stay as SDL wrote them: {error.Message}");
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(
        IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XChangeProperty(
        IntPtr display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);

    [LibraryImport(Xlib)]
    private static partial int XFlush(IntPtr display);
}
