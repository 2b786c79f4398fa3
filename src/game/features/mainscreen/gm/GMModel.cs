namespace managers;

/// <summary>Sends a game master's commands.</summary>
public sealed class GMModel : Model
{
    /// <summary>Runs one of the server's functions, and shows what it gave and took.</summary>
    public void ToGm(string func, IEnumerable<string> args) =>
        conn.Request<Down.Gm>(CMD.Gm, new Up.Gm { Func = func, Args = { args } }, reply =>
        {
            AlertUtil.ShowHint(C.c("GM执行完成"));
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
        });
}
