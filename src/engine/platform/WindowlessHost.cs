namespace Lanfan.Engine;

/// <summary>A host without window or sound, which remembers what was asked of it.</summary>
public sealed class WindowlessHost(string dataFolder, string contentFolder) : IHost
{
    public Vector2 ScreenSize { get; set; } = new(1440, 720);

    public string DataFolder => dataFolder;

    public string ContentFolder => contentFolder;

    public string Clipboard { get; set; } = "";

    public int RefreshRate => 60;

    public bool SyncsToDisplay { get; set; }

    public bool IsKeptAwake { get; private set; }

    /// <summary>Where the caret is while text is being taken; null otherwise.</summary>
    public Rect? TextCaret { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public void KeepScreenAwake() => IsKeptAwake = true;

    public void BeginTextInput(Rect caret) => TextCaret = caret;

    public void EndTextInput() => TextCaret = null;

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);
}
