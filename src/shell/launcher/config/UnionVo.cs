namespace aot.launcher;

/// <summary>Platforms that share a resource folder.</summary>
public sealed class UnionVo(string name, string buildPath, params List<PlatVo> platList)
{
    public string cdn = $"{Plat.CDN}/{buildPath}";
    public string name = name;
    public List<PlatVo> platList = platList;
    public string buildPath = buildPath;
}
