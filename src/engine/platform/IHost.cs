namespace Lanfan.Engine;

/// <summary>What a stage needs of the machine it runs on: the desktop window, or nothing at all.</summary>
public interface IHost
{
    /// <summary>The size of the drawing surface in pixels. Screen points start at its bottom left, y up.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The folder for settings, saves, downloads and logs.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder of compiled content that ships with the game.</summary>
    string ContentFolder { get; }

    string Clipboard { get; set; }

    /// <summary>The frames that the display shows in a second.</summary>
    int RefreshRate { get; }

    /// <summary>Whether each frame waits for the display.</summary>
    bool SyncsToDisplay { get; set; }

    /// <summary>Keeps the screen from going to sleep for as long as the game runs.</summary>
    void KeepScreenAwake();

    /// <summary>Starts or goes on taking text, with the input method's candidates beside a screen rectangle.</summary>
    void BeginTextInput(Rect caret);

    void EndTextInput();

    /// <summary>Shows a web address in the system's browser.</summary>
    void OpenInBrowser(Uri address);
}
