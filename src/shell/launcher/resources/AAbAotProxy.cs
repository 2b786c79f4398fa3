namespace aot.launcher;

/// <summary>Knows the bundles that were shipped in the package, and has them loaded from there.</summary>
public sealed class AAbAotProxy
{
    public const string dir = "aab";
    public const string SEP = "\r\n";

    public static readonly string filename = $"{Config.versionCode}.bytes";

    /// <summary>The file names of the packaged bundles.</summary>
    public readonly Dictionary<string, string> localList = [];

    public readonly string localPath = Path.Combine(Platform.ContentFolder, dir);

    /// <summary>The server that the packaged bundles were made for.</summary>
    public string remoteUrl = "";

    public AAbAotProxy()
    {
        RemoteAssets.LocationTransform = InternalIdTransformFunc;
        GetStreamAssets();
    }

    /// <summary>Takes in the bundle list: a base address, then a file name a line.</summary>
    public void CompareList(string info)
    {
        Log.Warning("CompareList" + info);
        var lines = info.Split(SEP);
        remoteUrl = lines[0];
        foreach (var name in lines.Skip(1))
            localList[name] = name;
    }

    /// <summary>The address that is really loaded for a location.</summary>
    public string InternalIdTransformFunc(AssetLocation location)
    {
        if (location.Kind == LocationKind.RemoteFile)
        {
            Log.Warning(location.Id);
        }
        else if (location.Kind == LocationKind.RemoteBundle)
        {
            var name = Path.GetFileName(location.Id);
            if (localList.ContainsKey(name))
                return Path.Combine(localPath, name);

            Log.Warning("远程下载:" + location.Id);
        }

        return location.Id;
    }

    private void GetStreamAssets()
    {
        Log.Info("GetStreamAssets");
        if (XFile.LoadFile(localPath, filename) is { } list)
            CompareList(list);
        else
            Log.Warning("没有reslist");
    }
}
