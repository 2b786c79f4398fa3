namespace aot.framework;

/// <summary>The language of a platform.</summary>
public sealed class LangVo(string mainLang)
{
    /// <summary>One of <see cref="LangType"/>.</summary>
    public string main = mainLang;
}
