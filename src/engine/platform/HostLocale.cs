/*
 * Asks the operating system for a locale name, which LongDates caches and reduces to its language
 * to pick a date pattern. On Windows and macOS the answer of the native call is final, even when
 * empty; the locale variables count only on other systems. The native functions are bound when
 * first called, so a missing library or function surfaces as an exception inside Read, which turns
 * it into an empty name.
 */
using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>
/// The locale that the user chose for the machine, asked the way each system keeps it: the user's interface language
/// on Windows, the first preferred language on macOS, the locale variables elsewhere. Empty when it names none or
/// cannot be read.
/// </summary>
internal static partial class HostLocale
{
    private const string Kernel = "kernel32.dll";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const int LongestWindowsName = 85;
    private const int LongestMacName = 128;
    private const uint Utf8 = 0x08000100;

    public static string Read()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return Windows();
            if (OperatingSystem.IsMacOS())
                return Mac();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Notice($"The system's language could not be read: {error.Message}");
            return "";
        }

        // The order sets the precedence: with LC_ALL unset and LC_TIME "C", a LANG of
        // "en_US.UTF-8" gives "en-US".
        return LongDates.LocaleOf(
            Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_TIME"),
            Environment.GetEnvironmentVariable("LANG"));
    }

    private static unsafe string Windows()
    {
        var name = stackalloc char[LongestWindowsName];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, LongestWindowsName, 0);
        // The returned length counts the closing null, so "en-US" comes back as 6 and keeps 5
        // characters; 0 means failure.
        return length > 1 ? new string(name, 0, length - 1) : "";
    }

    private static unsafe string Mac()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
            return "";

        try
        {
            if (CFArrayGetCount(languages) < 1)
                return "";

            var name = stackalloc byte[LongestMacName];
            // The array still owns this string, so it is copied out before the release below and
            // not released itself. A name too long for the buffer yields 0, hence an empty result.
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, LongestMacName, Utf8) != 0
                ? Marshal.PtrToStringUTF8((nint)name) ?? ""
                : "";
        }
        finally
        {
            // A Copy function hands ownership to its caller, so the array is released on every way
            // out.
            CFRelease(languages);
        }
    }

    [LibraryImport(Kernel)]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport(Kernel)]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial byte CFStringGetCString(nint text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
