namespace aot.launcher;

/// <summary>Server records grouped by area.</summary>
public sealed class AreaVersionData
{
    public AreaItem[] datas = [];
    public string version = "";

    public AreaItem? currArea { get; set; }
}
