namespace aot.launcher;

/// <summary>One area and its server record.</summary>
public sealed class AreaItem
{
    public string tabname = "";
    public string surl = "";
    public VersionData? versionData;
    public string[] region = [];

    public string areaName => tabname;
}
