namespace aot.launcher;

/// <summary>The description of a build.</summary>
public sealed class PlatAsset
{
    public string plat = "";
    public string version = "";
    public int versionCode;
    public bool useHostLan;
    public bool useResHostLan;
}
