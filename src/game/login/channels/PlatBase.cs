namespace managers.plat;

/// <summary>
/// The base of every channel adapter. An adapter sits on a node of its own name, to which its helper class on the
/// host's side sends its callbacks. The main adapter makes helper adapters for the platform's plug-ins, and their
/// sign-ins, sign-outs and exits all end in it.
/// </summary>
public partial class PlatBase : Component
{
    /// <summary>Only the main adapter has one.</summary>
    public SharePlat? share;

    /// <summary>The adapter that serves each login plug-in, which may be this one.</summary>
    public OrderedDictionary<string, PlatBase> loginPlats = [];

    public OrderedDictionary<string, PlatBase> payPlats = [];
    public string platPath = "";

    /// <summary>Null on a helper adapter, and on a platform without login plug-ins.</summary>
    public LastSigninPlat? lastPlat;

    /// <summary>Null on a helper adapter.</summary>
    public PlatVo? vo;

    public Action<SignInVo>? onSignIn;
    public Action? onSignOut;
    public Action? onExit;

    private const string AdapterNamespace = "managers.plat.";

    /// <summary>Makes the main adapter of a platform; null if its type names none.</summary>
    public static PlatBase? Create(PlatVo platVo, Action<SignInVo> signInFunc, Action signOutFunc, Action onExit)
    {
        var adapter = Make(AdapterNamespace + platVo.type);
        adapter?.vo = platVo;
        adapter?.Init(signInFunc, signOutFunc, onExit);
        return adapter;
    }

    /// <summary>Makes a helper adapter; null if there is no such class.</summary>
    public static PlatBase? CreateLite(
        string classFullName, Action<SignInVo> signInFunc, Action signOutFunc, Action onExit)
    {
        var adapter = Make(classFullName);
        adapter?.Init(signInFunc, signOutFunc, onExit);
        return adapter;
    }

    public static SharePlat CreateShare() => NewNode().Add<SharePlat>();

    /// <summary>The first adapter of exactly a class.</summary>
    public static PlatBase? GetInstance(Type? platType, IDictionary<string, PlatBase>? helpPlats) =>
        helpPlats?.Values.FirstOrDefault(adapter => adapter.GetType() == platType);

    /// <summary>The name of the helper class on the host's side.</summary>
    public virtual string GetClassName() => "";

    /// <summary>The name of the adapter's node.</summary>
    public virtual string GetName() => "";

    public virtual bool IsEveryLogin() => false;

    public virtual string GetLoginPlat() => vo?.name ?? "";

    /// <summary>Tells a native plug-in where its callbacks go. The desktop has none.</summary>
    public virtual void IOSSetEngineObjectName(string objectName)
    {
    }

    public virtual bool IsAppInstalled(string plugins) => true;

    public void Init(Action<SignInVo> signInFunc, Action signOutFunc, Action exitFunc)
    {
        onSignIn = signInFunc;
        onSignOut = signOutFunc;
        onExit = exitFunc;
        if (vo is null)
            return;

        loginPlats = InitHelpPlat(vo.plugins);
        if (vo.plugins.Length > 0)
        {
            platPath = Path.Combine(Platform.DataFolder, URLData.lastLoginPlat);
            lastPlat = LastSigninPlat.Load(platPath);
        }

        payPlats = InitHelpPlat(vo.payPlugins);
        share = CreateShare();
    }

    /// <summary>Finds or makes the adapter of each plug-in. One without an adapter class is logged and left out.</summary>
    public OrderedDictionary<string, PlatBase> InitHelpPlat(IEnumerable<string> plugins)
    {
        var adapters = new OrderedDictionary<string, PlatBase>();
        foreach (var plugin in plugins)
        {
            var className = AdapterNamespace + PlatPlugins.GetTypeByPlugin(plugin);
            if (ProxiesAot.assembly.GetGameClass(className) is not { } type)
                continue;

            var known = type == GetType() ? this : GetInstance(type, loginPlats) ?? GetInstance(type, payPlats);
            if ((known ?? CreateLite(className, OnSignInDone, OnSignOutDone, OnExitDone)) is { } adapter)
                adapters[plugin] = adapter;
        }

        return adapters;
    }

    public PlatBase GetPayPlat(string plat) => payPlats.GetValueOrDefault(plat) ?? this;

    public T? GetLoginPlat<T>()
        where T : PlatBase => this as T ?? loginPlats.Values.OfType<T>().FirstOrDefault();

    /// <summary>Removes the plug-ins whose application is not installed.</summary>
    public void DeleNoInstallPlugins(IDictionary<string, PlatBase> plats)
    {
        foreach (var missing in plats.Where(entry => !entry.Value.IsAppInstalled(entry.Key)).ToList())
            plats.Remove(missing.Key);
    }

    public virtual void SetRoleData(PlatRoleData data)
    {
        Log.Info($"{GetClassName()}.instance.SetRoleData() | Key:{data.key}");
        Call("SetRoleData", JsonRecord.Write(data));
    }

    public virtual string GetInfoTitle() => "";

    public virtual string GetInfo() => "";

    /// <summary>For a channel that can restart the application.</summary>
    public virtual void Restart()
    {
    }

    public void OnShare(string message) => Log.Info(ShareResultOf(message));

    private protected static string ShareResultOf(string message) => StatusOf(message) switch
    {
        ChannelStatus.Success => "share success",
        ChannelStatus.ShareCanceled => "share canceled",
        _ => "share fail",
    };

    private protected static int StatusOf(string message) => SharedInfo.CreateFromJSON(message).status;

    protected override void OnCreate()
    {
        Node.Name = GetName();
        IOSSetEngineObjectName(Node.Name);
    }

    private static Node NewNode() => new("plat") { SurvivesSceneLoads = true };

    private static PlatBase? Make(string classFullName) =>
        ProxiesAot.assembly.GetGameClass(classFullName) is { } type && type.IsAssignableTo(typeof(PlatBase))
            ? (PlatBase)NewNode().Add(type)
            : null;
}
