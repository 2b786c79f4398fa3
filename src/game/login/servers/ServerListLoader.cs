/*
 * Looks up the roles of the account in Proxies.conf and picks a default server from them. The
 * constructor posts the request at once, and either Loaded or WwwError finishes it and turns touch
 * input back on. The roles are written into the shared list ServerChoice.Servers, where
 * ServerListPanel later reads them.
 */
using module.signin;

namespace aot.startProcess;

/// <summary>The account check: asks where the account has roles, and picks its server. Input is off meanwhile.</summary>
public sealed class ServerListLoader : EventDispatcher
{
    public ServerItem? currServer;
    public Loader? www;

    private readonly string key = $"+{BinaryCodec.key}+";
    private readonly Action<ServerItem> accountDone;

    /// <param name="done">Gets the default server. It is not called if the check fails.</param>
    public ServerListLoader(Action<ServerItem> done)
    {
        accountDone = done;
        CheckAccout();
    }

    /// <summary>
    /// Depends on the role data, so it must run after SetServerData. Of two servers last played at
    /// ts 100 and 200, the second wins.
    /// </summary>
    public ServerItem? ServerLoaded() => ServerChoice.DefaultOf(ServerChoice.Servers, ServerChoice.IsAlphaClient);

    public void SetServer(ServerItem serverItem)
    {
        currServer = serverItem;
        ServerChoice.Use(serverItem);
    }

    public void ClearServerData()
    {
        foreach (var server in ServerChoice.Servers)
            server.data = null;
    }

    /// <summary>
    /// A role on a server that is not in the launcher's list is skipped.
    /// </summary>
    public void SetServerData(CheckUserData userData) =>
        Array.Find(ServerChoice.Servers, server => server.serverid == userData.serverid)?.data = userData;

    private void CheckAccout()
    {
        var username = Proxies.conf.username;
        // The same string goes into the form and into the hash, so both carry one time.
        var time = $"{(long)Math.Round(BinaryCodec.ConvertDateTimeInt(Time.UtcNow.UtcDateTime))}";
        www = AccountService.Post(
            URLData.CheckAccount,
            Loaded,
            WwwError,
            ("username", username),
            ("time", time),
            ("auth", ObjectUtils.MD5(time + key + username)));

        Log.Info("newCheckUser");
        TouchUtils.SetInteractive(false);
    }

    private void Loaded(Event e)
    {
        TouchUtils.SetInteractive(true);

        var text = AccountService.TakeText(e);
        Log.Info("查询角色status=" + text);
        if (AccountService.Parse<CheckUserResult>(text) is not { } reply)
        {
            WwwError(e);
            return;
        }

        // Servers absent from the reply would otherwise keep the data of the account checked
        // before.
        ClearServerData();
        Array.ForEach(reply.data, SetServerData);
        if (ServerLoaded() is not { } server)
        {
            AlertUtil.ShowHint(C.c("暂无可用的服务器"));
            return;
        }

        SetServer(server);
        accountDone(server);
    }

    /// <summary>The player can still choose from the list, which must not show an earlier account's roles.</summary>
    private void WwwError(Event obj)
    {
        TouchUtils.SetInteractive(true);
        ClearServerData();
        AlertUtil.InitNotice(C.c("获取账号数据失败，请手动选择服务器"), WarmData.Warning);
    }
}
