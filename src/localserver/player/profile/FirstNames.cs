using System.Text.RegularExpressions;

namespace Lanfan.LocalServer;

/// <summary>
/// The names that a role bears before its player chooses one: 水手 and its number, or, where another role's name already
/// reads as that, the same with 号 and then with 号2, 号3 and on. Names of that form are kept for the role whose number
/// they bear, so that no player takes the first name of a role that is yet to come.
/// </summary>
internal static partial class FirstNames
{
    /// <summary>The first names of a role, the one it is given first.</summary>
    public static IEnumerable<string> Of(long number)
    {
        yield return $"水手{number}";
        yield return $"水手{number}号";
        for (var next = 2; ; next++)
            yield return $"水手{number}号{next}";
    }

    /// <summary>Whether a name has the form of the first names of a role other than the given one.</summary>
    public static bool IsKeptFromOthers(string name, long number) =>
        Form().Match(name) is { Success: true } match && match.Groups[1].Value != $"{number}";

    [GeneratedRegex("^水手([0-9]+)(号[0-9]*)?$")]
    private static partial Regex Form();
}
