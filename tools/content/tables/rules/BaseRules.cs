/*
 * Checks three tables that many features share: levels, attribute names, and the variables that
 * texts refer to.
 */
using System.Text.RegularExpressions;

namespace Lanfan.Content;

/// <summary>What every feature takes for granted about levels, attributes and texts.</summary>
internal static partial class BaseRules
{
    /// <summary>
    /// A token's closing # cannot open the next one: "#a#b#c#" yields a and c, not b.
    /// </summary>
    [GeneratedRegex("#([A-Za-z_]+)#")]
    private static partial Regex VariableToken { get; }

    public static void Check(RowChecker check)
    {
        var levels = check.Tables.VxTradeLevel.DataList;
        // Neighbours are compared, and equal levels fail too.
        foreach (var (before, level) in levels.Zip(levels.Skip(1)))
            check.Require(level.Level > before.Level, level, nameof(level.Level), "Level must rise with Id.");

        foreach (var attribute in check.Tables.VxAttr.DataList)
        {
            var isLowerCase = !attribute.Variable.Any(char.IsUpper);
            check.Require(isLowerCase, attribute, nameof(attribute.Variable), "Variable must be in lower case.");
        }

        foreach (var text in check.Tables.VxText.DataList)
        {
            foreach (var name in VariableToken.Matches(text.Des).Select(token => token.Groups[1].Value))
            {
                // A missing Var and one with an empty Value fail alike, under the same message.
                var hasValue = check.Tables.VxVar.GetOrDefault(name) is { Value.Count: > 0 };
                check.Require(hasValue, text, nameof(text.Des), $"there is no Var \"{name}\" with a Value.");
            }
        }
    }
}
