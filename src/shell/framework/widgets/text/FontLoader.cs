namespace aot.framework.gui;

/// <summary>Hands a replacement font to every <see cref="TextPlugin"/>, whether made before it arrives or after.</summary>
public static class FontLoader
{
    private static readonly List<TextPlugin> txtList = [];

    /// <summary>Whether the loading of the font has been started.</summary>
    public static bool isInit { get; private set; }

    public static FontFamily? textFont { get; private set; }

    public static void SetText(TextPlugin txt)
    {
        if (textFont is { } font)
        {
            txt.SetFont(font);
            return;
        }

        txtList.RemoveAll(earlier => earlier.IsDestroyed);
        txtList.Add(txt);
        if (!isInit)
            LoadFont();
    }

    /// <summary>Marks the start of loading. The system's fonts serve, so there is nothing to fetch.</summary>
    public static void LoadFont() => isInit = true;

    public static void SetFont(FontFamily font)
    {
        textFont = font;
        Log.Info("font下载完成" + font);
        foreach (var txt in txtList.FindAll(txt => txt.IsAlive()))
            txt.SetFont(font);
    }
}
