using System.Diagnostics.CodeAnalysis;

namespace aot.framework;

/// <summary>The lookup that every displayed text passes through, so that a language table can replace it.</summary>
public static class C
{
    /// <summary>Stands between a text and its translation.</summary>
    public const string sep = "\u0003";

    /// <summary>Each of these characters ends a line.</summary>
    public const string wrap = "\n\r";

    private static Dictionary<string, string>? langDict;

    /// <summary>The translation of a text, or the text itself when there is none.</summary>
    [return: NotNullIfNotNull(nameof(v))]
    public static string? c(string? v) => string.IsNullOrEmpty(v) ? v : langDict?.GetValueOrDefault(v) ?? v;

    /// <summary>Loads the language table, on the platforms that have one.</summary>
    public static void Init()
    {
        if (Plat.IsLocalPlat(Config.plat))
            AABUtils.LoadAssetCallback<TextAsset>("lang").Completed += InitLang;
    }

    public static void InitLang(AssetHandle<TextAsset> result)
    {
        if (result.Result is not { } table)
            return;

        var lines = table.Text.Split(wrap.ToCharArray(), StringSplitOptions.RemoveEmptyEntries);
        langDict = new Dictionary<string, string>(lines.Length);
        foreach (var line in lines)
        {
            if (line.Split(sep) is not [var key, var translation, ..])
            {
                Log.Warning($"A line of the language table has no translation: {line}");
                continue;
            }

            Unescape(@"\r\n", "\r\n", ref key, ref translation);
            Unescape(@"\n", "\n", ref key, ref translation);
            langDict[key] = translation;
        }
    }

    private static void Unescape(string escape, string lineBreak, ref string key, ref string translation)
    {
        if (!key.Contains(escape))
            return;

        key = key.Replace(escape, lineBreak);
        translation = translation.Replace(escape, lineBreak);
    }
}
