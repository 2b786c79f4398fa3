namespace aot.launcher;

/// <summary>The server record of a platform: its game servers, the latest version, and texts and switches.</summary>
public sealed class VersionData
{
    public const int NormalStatus = 0;
    public const int MaintenanceStatus = 120;

    public int status;

    /// <summary>The game servers. Once received: those that are no test servers, the newest first.</summary>
    public ServerItem[] datas = [];

    /// <summary>The test servers, which the client takes out of <see cref="datas"/>.</summary>
    public ServerItem[] test = [];

    public string text = "";

    /// <summary>The text of the maintenance notice.</summary>
    public string content = "";

    /// <summary>The latest version of the client.</summary>
    public string version = "";

    /// <summary>A client of this version is an alpha build, and is offered the alpha servers.</summary>
    public string version_alpha = "";

    public string platname = "";
    public RealnameItem immatsw = new();
    public LoadingTips[] loadingtips = [];
    public Btnsw[] btnsw = [];
    public Platnotice[] platnotice = [];
}
