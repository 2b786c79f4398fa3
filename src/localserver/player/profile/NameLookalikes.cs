namespace Lanfan.LocalServer;

/// <summary>
/// The letters of the Latin, Cyrillic and Greek alphabets, and the digits, that are drawn alike in the fonts of the
/// game, and the one form that stands for each group of them. Two names whose letters stand for the same forms read
/// alike to other players, so the name check compares names by these forms as well as by their folded case.
/// </summary>
internal static class NameLookalikes
{
    /// <summary>The scripts whose letters pass for one another.</summary>
    public enum Script
    {
        None,
        Latin,
        Cyrillic,
        Greek,
    }

    /// <summary>
    /// Each form, then the letters and digits that are drawn as it is. The table is applied before the case is folded
    /// and again after, so a capital letter is listed only where its small letter looks different (Cyrillic В and в)
    /// or falls in another group: capital I, small l and the digit 1 are one group, and since I folds to i, so is
    /// small i.
    /// </summary>
    private static readonly (char Form, string Alike)[] Groups =
    [
        ('a', "a\u0430\u0410\u03B1\u0391"), // Cyrillic а А, Greek α Α
        ('b', "b\u0412\u0392"), // Cyrillic В, Greek Β
        ('c', "c\u0441\u0421\u03F2\u03F9"), // Cyrillic с С, Greek ϲ Ϲ
        ('d', "d\u0501"), // Cyrillic ԁ
        ('e', "e\u0435\u0415\u0395"), // Cyrillic е Е, Greek Ε
        ('h', "h\u04BB\u04BA\u041D\u0397"), // Cyrillic һ Һ Н, Greek Η
        ('l', "liI1\u0456\u0406\u04CF\u04C0\u03B9\u0399"), // Cyrillic і І ӏ Ӏ, Greek ι Ι
        ('j', "j\u0458\u0408\u03F3"), // Cyrillic ј Ј, Greek ϳ
        ('k', "k\u041A\u039A\u03BA"), // Cyrillic К, Greek Κ κ
        ('m', "m\u041C\u039C"), // Cyrillic М, Greek Μ
        ('n', "n\u039D"), // Greek Ν
        ('o', "o0\u043E\u041E\u03BF\u039F"), // Cyrillic о О, Greek ο Ο
        ('p', "p\u0440\u0420\u03C1\u03A1"), // Cyrillic р Р, Greek ρ Ρ
        ('q', "q\u051B"), // Cyrillic ԛ
        ('s', "s\u0455\u0405"), // Cyrillic ѕ Ѕ
        ('t', "t\u0422\u03A4"), // Cyrillic Т, Greek Τ
        ('v', "v\u03BD"), // Greek ν
        ('w', "w\u051D"), // Cyrillic ԝ
        ('x', "x\u0445\u0425\u03C7\u03A7"), // Cyrillic х Х, Greek χ Χ
        ('y', "y\u0443\u0423\u04AF\u03A5"), // Cyrillic у У ү, Greek Υ
        ('z', "z\u0396"), // Greek Ζ
    ];

    private static readonly Dictionary<char, char> FormOf = Groups
        .SelectMany(group => group.Alike.Select(alike => (alike, group.Form)))
        .ToDictionary(pair => pair.alike, pair => pair.Form);

    /// <summary>The blocks of each script, as first and last character.</summary>
    private static readonly (char First, char Last, Script Script)[] Blocks =
    [
        ('A', 'Z', Script.Latin),
        ('a', 'z', Script.Latin),
        ('\u00C0', '\u024F', Script.Latin),
        ('\u0250', '\u02AF', Script.Latin),
        ('\u1D00', '\u1DBF', Script.Latin),
        ('\u1E00', '\u1EFF', Script.Latin),
        ('\u2C60', '\u2C7F', Script.Latin),
        ('\uA720', '\uA7FF', Script.Latin),
        ('\uAB30', '\uAB6F', Script.Latin),
        ('\u0370', '\u03FF', Script.Greek),
        ('\u1F00', '\u1FFF', Script.Greek),
        ('\u0400', '\u052F', Script.Cyrillic),
        ('\u1C80', '\u1C8F', Script.Cyrillic),
        ('\u2DE0', '\u2DFF', Script.Cyrillic),
        ('\uA640', '\uA69F', Script.Cyrillic),
    ];

    /// <summary>
    /// The name with each look-alike in the form of its group, and the case folded. The forms are taken again after
    /// the folding, so that a capital that is not listed (Cyrillic Ү, Ԛ, Greek Ϳ) joins the group of its small letter.
    /// </summary>
    public static string SkeletonOf(string name) => FormsOf(FormsOf(name).ToLowerInvariant());

    private static string FormsOf(string name) =>
        string.Concat(name.Select(character => FormOf.GetValueOrDefault(character, character)));

    /// <summary>Whether the name holds letters of two of the scripts that pass for one another.</summary>
    public static bool MixesScripts(string name) => name
        .Where(char.IsLetter)
        .Select(ScriptOf)
        .Where(script => script != Script.None)
        .Distinct()
        .Skip(1)
        .Any();

    private static Script ScriptOf(char character) =>
        Blocks.FirstOrDefault(block => character >= block.First && character <= block.Last).Script;
}
