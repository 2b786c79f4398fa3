namespace aot.launcher;

/// <summary>A tip for the loading screen.</summary>
public sealed class LoadingTips
{
    public int tipid;
    public string title = "";
    public string content = "";
}
