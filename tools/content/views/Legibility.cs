/*
 * Stops a label whose font size, smallest font size or inline size tag lies below 24 units; other
 * components pass, and the first offending value ends the check by throwing.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanfan.Content.Views;

/// <summary>Refuses text that would be too small to read.</summary>
internal static partial class Legibility
{
    private const float SmallestText = 24;

    public static void Check(ComponentDraft component)
    {
        if (!component.Type.IsAssignableTo(typeof(Label)))
            return;

        foreach (var (setting, value) in component.Values)
        {
            var isTooSmall = setting switch
            {
                nameof(Label.FontSize) or nameof(Label.MinFontSize) => value.Float() < SmallestText,
                nameof(Label.Text) => SizeTag().Matches(value.Text)
                    .Any(tag => float.Parse(tag.Groups[1].ValueSpan, CultureInfo.InvariantCulture) < SmallestText),
                _ => false,
            };
            if (isTooSmall)
                throw value.Error($"Text must be at least {SmallestText} units high.");
        }
    }

    /// <summary>
    /// The number must be followed directly by "&gt;", so "&lt;size=18.5&gt;" is read and refused,
    /// while "&lt;size=80%&gt;" is not matched.
    /// </summary>
    [GeneratedRegex(@"<size=([0-9]+(?:\.[0-9]+)?)>")]
    private static partial Regex SizeTag();
}
