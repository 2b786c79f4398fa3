namespace aot.framework;

/// <summary>The languages that a platform can have.</summary>
public static class LangType
{
    /// <summary>Simplified Chinese.</summary>
    public const string chs = "chs";

    /// <summary>Traditional Chinese.</summary>
    public const string cht = "cht";
}
