namespace module.sign;

/// <summary>The sign-in of the login window. It also turns deleted accounts away, and has accounts deleted.</summary>
/// <param name="showRegFunc">A sign-in has completed.</param>
/// <param name="showServer">A server has been chosen.</param>
/// <param name="serverAlert">Sets the window's status line.</param>
public sealed class SigninModel(Action showRegFunc, Action<ServerItem> showServer, Action<string>? serverAlert)
    : SigninBaseModel
{
    private const string Accepted = "OK";

    public override void ShowReg()
    {
        base.ShowReg();
        if (!HasLogin())
            ShowAlert(C.c("请先登录账号"));

        showRegFunc();
        CheckLogout();
    }

    public override void ServerLoaded(ServerItem serverItem)
    {
        base.ServerLoaded(serverItem);
        showServer(serverItem);
    }

    public override void ShowNotice(string notice) => AlertUtil.ShowHint(C.c("请求失败"));

    public override void ShowProgressNotice(string notice) => serverAlert?.Invoke(notice);

    public override void ShowAlert(string notice) => serverAlert?.Invoke(notice);

    /// <summary>Asks whether the account has been deleted or frozen.</summary>
    public void CheckLogout()
    {
        Log.Info("查询注销状态");
        AccountService.Post(
            URLData.Revoke_Query,
            CheckLogouted,
            CheckLogoutDone,
            ("gamecode", AccountService.GameCode),
            ("username", Proxies.conf.username),
            ("auth", AccountService.Sign(Proxies.conf.username, AccountSettings.Current.deletionSalt)));
    }

    /// <summary>Has the account deleted.</summary>
    public void Revoke()
    {
        Log.Info("执行注销账号");
        AccountService.Post(
            URLData.Revoke_Apply,
            Logouted,
            _ => ShowNotice(""),
            ("gamecode", AccountService.GameCode),
            ("username", Proxies.conf.username),
            ("source_name", Proxies.plat.platVo.name),
            ("auth", AccountService.Sign(Proxies.conf.username, AccountSettings.Current.deletionSalt)));
    }

    /// <summary>The player has not asked and loses nothing: the game login turns a deleted account away too.</summary>
    private static void CheckLogoutDone(Event e)
    {
    }

    private void CheckLogouted(Event e)
    {
        var text = AccountService.TakeText(e);
        Log.Info("查询注销状态已完成：" + text);
        if (AccountService.Parse<LogOutList>(text) is not { } reply)
            return;

        if (reply.code != 0)
        {
            AlertUtil.ShowWarm(reply.message);
            return;
        }

        var deleted = reply.data.LastOrDefault(item => item.username == Proxies.conf.username)?.deleted;
        if (deleted is not (LogOutItem.Deleted or LogOutItem.Frozen))
            return;

        AlertUtil.ShowWarm(deleted == LogOutItem.Deleted
            ? C.c("该账号已注销，详情请咨询客服")
            : C.c("该账号已冻结，详情请咨询客服"));
        Logoff();
    }

    private void Logouted(Event e)
    {
        var text = AccountService.TakeText(e);
        Log.Info("执行注销账号完成：" + text);
        if (text != Accepted)
        {
            ShowNotice("");
            return;
        }

        AlertUtil.ShowHint(C.c("注销成功"));
        Logoff();
    }
}
