using System.Globalization;

namespace Lanfan.Engine;

/// <summary>
/// The long form of a date in the host's preferred language. The build carries no culture data, so the forms are a
/// small table of their own; a language that it lacks gets the Chinese one.
/// </summary>
public static class LongDates
{
    private const string Fallback = "zh";

    private static readonly Dictionary<string, string> Patterns = new(StringComparer.OrdinalIgnoreCase)
    {
        ["zh"] = "yyyy'年'M'月'd'日'",
        ["en"] = "dddd, MMMM d, yyyy",
    };

    /// <summary>
    /// The host's preferred locale, as "zh-CN" or "en-US"; empty when the host names none. It is read once: the
    /// system's choice does not change while the game runs.
    /// </summary>
    public static string PreferredLocale => preferred ??= HostLocale.Read();

    private static string? preferred;

    /// <summary>A date in the long form of the host's preferred locale.</summary>
    public static string Format(DateTime date) => Format(date, PreferredLocale);

    /// <summary>A date in the long form of a locale.</summary>
    public static string Format(DateTime date, string? locale) =>
        date.ToString(PatternOf(locale), CultureInfo.InvariantCulture);

    /// <summary>The long date pattern of a locale, by its language; the Chinese one for any other.</summary>
    public static string PatternOf(string? locale)
    {
        var language = (locale ?? "").Split('-', '_', '.', '@')[0];
        return Patterns.TryGetValue(language, out var pattern) ? pattern : Patterns[Fallback];
    }

    /// <summary>
    /// The first of the locale variables of a Unix system that names a language, as "en-US"; "C" and "POSIX" name
    /// none.
    /// </summary>
    public static string LocaleOf(params string?[] settings)
    {
        foreach (var setting in settings)
        {
            var name = (setting ?? "").Split('.', '@')[0];
            if (name.Length > 0 && name != "C" && name != "POSIX")
                return name.Replace('_', '-');
        }

        return "";
    }
}
