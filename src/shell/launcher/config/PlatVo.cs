namespace aot.launcher;

/// <summary>One distribution platform: a store, a phone maker or a channel of our own.</summary>
public sealed class PlatVo
{
    public string appid = "";
    public string appName = "";
    public string name = "";
    public LangVo lang = new("");

    /// <summary>The ways to sign in, from <see cref="PlatPlugins"/>.</summary>
    public string[] plugins = [];

    /// <summary>The ways to pay, from <see cref="PayPlugins"/>.</summary>
    public string[] payPlugins = [];

    /// <summary>Gives the server list when <see cref="serverList"/> is empty.</summary>
    public string host = "";

    /// <summary>The first is sent with every report and request.</summary>
    public string[] channel = [];

    public string regkey = "";
    public string serverList = "";
    public bool chooseArea;
    public string define = "";

    /// <summary>The store link; without one, the update page is opened.</summary>
    public string appurl = "";

    public bool devData;
    public bool usessl;

    /// <summary>The suffix of the record's variant.</summary>
    public string ext = "";

    /// <summary>The name of the channel adapter's class.</summary>
    public string type = "";
}
