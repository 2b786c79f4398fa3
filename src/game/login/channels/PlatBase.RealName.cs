using managers.vo;

namespace managers.plat;

// The real-name check, which settles the adult state.
public partial class PlatBase
{
    private Loader? realNameQuery;

    /// <summary>Opens the channel's own form, or else the game's.</summary>
    public virtual void OpenRealName()
    {
        if (Call<bool>("OpenRealName"))
            return;

        OnMessage("使用游戏实名系统");
        RealNamePanel.Show(new RealNamePanelData());
    }

    public virtual void VerifyRealName(string user)
    {
        Log.Info("VerifyRealName");
        Call("VerifyRealName");
    }

    public virtual void OnRealName(string message)
    {
        switch (TakeAdultState(message))
        {
            case ChannelStatus.Adult:
                Log.Info("已成年");
                break;
            case ChannelStatus.Minor:
                Log.Info("未成年");
                break;
            default:
                Log.Info("打开防沉迷认证");
                OpenRealName();
                break;
        }
    }

    /// <summary>Asks our own anti-addiction service in place of the channel.</summary>
    public void VerifyRealNameSelf(string openid)
    {
        Log.Info("VerifyRealName_Self");

        // A late answer about an earlier account must not be taken for this one's.
        realNameQuery?.Dispose();
        realNameQuery = AccountService.Post(
            URLData.RealName_Checker,
            Loaded,
            _ => AccountService.ShowFailure(C.c("查询实名信息")),
            ("accid", openid),
            ("game_code", AccountService.GameCode),
            ("auth", AccountService.Sign(openid, AccountSettings.Current.realNameSalt)));
    }

    public void Loaded(Event e)
    {
        var reply = AccountService.Parse<CheckRealNameVo>(AccountService.TakeText(e));
        if (Proxies.plat.currSignInfo is null)
            return;

        var status = reply is { IsVerified: true } ? reply.data!.adult : ChannelStatus.NotVerified;
        OnRealName(JsonRecord.Write(new SharedInfo { status = status }));
    }

    private protected int TakeAdultState(string message)
    {
        OnMessage("onRealName:" + message);
        var status = StatusOf(message);
        Proxies.plat.adult = status;
        return status;
    }
}
