using System.Globalization;

namespace aot.framework;

/// <summary>The named text colours of the interface, and the markup that styles a text.</summary>
public static class TextStyleUtil
{
    public const string Red = "#bd2819";
    public const string Red_Light = "#D90000";

    /// <summary>The red of a short count on a grey button, where <see cref="Red"/> does not read.</summary>
    public const string Red_Dark = "#9a1a0e";
    public const string Yellow = "#daa926";
    public const string YellowOfPure = "#EDCA35";

    /// <summary>The gold that marks a name or a row on parchment, where <see cref="Yellow"/> does not read.</summary>
    public const string Yellow_Dark = "#9a5b00";

    /// <summary>The deep brown of a text on a gold button, the theme's umber.</summary>
    public const string Umber = "#57300e";
    public const string Blue_Light = "#1dc7ff";
    public const string Blue = "#3D74B7";
    public const string Green = "#246e0d";
    public const string Green_Light = "#3fcd1e";
    public const string Brown = "#754C3F";
    public const string White = "#FBF4E4";
    public const string PrivacyColor = "#FD8A4B";

    /// <summary>
    /// The orange of a tip, a count or a time left on parchment or a gold ground, where the bright oranges of the
    /// activities (#ec6a30, #DE5835, #ce531c, #cb480e) read at under 3 to 1.
    /// </summary>
    public const string Orange_Dark = "#b0400b";
    public const string gray = "#8C8C8C";
    public const string Gray_Light = "#808080";

    /// <summary>
    /// The grey of what is not reached yet, written on parchment or a pale row, where <see cref="gray"/> and
    /// <see cref="Gray_Light"/> read at under 3 to 1.
    /// </summary>
    public const string Gray_Dark = "#6f6b64";

    /// <summary>The colour of what is greyed out.</summary>
    public const string 置灰 = "#BDB9B1";

    /// <summary>The indent of a paragraph's first line: two characters.</summary>
    public const string 首行缩进2 = "\u3000\u3000";

    private const int MostParams = 7;

    public static string SetColor(string? str, string? color) => $"<color={color}>{str}</color>";

    public static string SetSize(string? str, int size) => $"<size={size}>{str}</size>";

    /// <summary>Strikes the text out.</summary>
    public static string SetStrickout(string? str) => $"<s>{str}</s>";

    /// <summary>Spaces the characters.</summary>
    public static string SetCspace(string? str, float num) =>
        string.Format(CultureInfo.InvariantCulture, "<cspace={0}>{1}</cspace>", num, str);

    public static string SetItalic(string? str) => $"<i>{str}</i>";

    public static string SetULine(string? str, string? color = null) =>
        string.IsNullOrEmpty(color) ? $"<u>{str}</u>" : SetColor($"<u>{str}</u>", color);

    /// <summary>Makes the text bold.</summary>
    public static string SetBord(string? str) => $"<b>{str}</b>";

    public static string SetLink(string? str, string? color) => SetColor($"<link>{str}</link>", color);

    public static string SetLink_ULine(string? str, string? color = null) => $"<link>{SetULine(str, color)}</link>";

    public static string SetCenterAlign(string? str, int size) => $"<align=center>{SetSize(str, size)}</align>";

    /// <summary>An empty line of a font size, as extra room between two others.</summary>
    public static string GetSimulateLineSpacing(int size) => SetSize("<br>", size);

    /// <summary>One of <see cref="TextSymbolSpriteType"/> inside a text; nothing for a negative type.</summary>
    public static string GetSymbolSprite(int type) => type < 0 ? "" : $"<sprite={type}>";

    /// <summary>Fills {0} to {6} of a description. With no texts, or more than seven, it stays as it is.</summary>
    public static string CombineParams(string des, IReadOnlyList<string> paramList) =>
        paramList.Count is >= 1 and <= MostParams ? string.Format(des, paramList.ToArray<object?>()) : des;
}
