using Google.Protobuf;

namespace managers;

// Requests about names, titles, other players' cards and gift codes.
public sealed partial class PlayerProxy
{
    private const int Redeemed = 1;

    public void SendChangeMyName(string name, Action? done) =>
        conn.Request<Down.ModifyName>(CMD.ModifyName, new Up.ModifyName { Name = name }, reply =>
        {
            Proxies.ani.ShowAward(UpdateInfo(reply));
            vo.UsedName = vo.PlayerInfo.Name;
            vo.PlayerInfo.Name = reply.Name;
            done?.Invoke();
            DispatchEvent(PlayerEvent.NAME_CHANGE);
            Proxies.map.DispatchEvent(MapEvent.PlayerMapStatusUpdate);
            ProxiesAot.point.Record(PointerID.取名成功);
        });

    /// <summary>Has the server propose a name.</summary>
    public void SendGetName(Action<string>? done) =>
        conn.Request<Down.GenNewName>(CMD.GenNewName, new Up.GenNewName(), reply => done?.Invoke(reply.NewName));

    /// <summary>Opens the card of the player with this role id.</summary>
    public void SeeRole(string id) => conn.Request<Down.UserInfo>(
        CMD.UserInfo,
        new Up.UserInfo { RoleId = id },
        reply => RoleInfoPanel.Show(new RoleInfoPanelData { userInfo = reply }));

    public void SendTitleUI(Action<Down.TitleUI>? done) => conn.Request(CMD.TitleUI, new Up.TitleUI(), done);

    /// <param name="titleId">The title to wear.</param>
    /// <param name="done">Gets the title that is now worn.</param>
    public void SendWearTitle(int titleId, Action<int>? done) => conn.Request<Down.WearTitle>(
        CMD.WearTitle,
        new Up.WearTitle { TitleId = titleId },
        reply => ChangeTitle(reply, reply.OnWear, () => done?.Invoke(reply.OnWear)));

    /// <param name="done">Gets the titles that the player owns.</param>
    public void SendUnWearTitle(Action<IReadOnlyList<int>>? done) => conn.Request<Down.UnWearTitle>(
        CMD.UnWearTitle,
        new Up.UnWearTitle(),
        reply => ChangeTitle(reply, reply.OnWear, () => done?.Invoke(reply.List)));

    /// <summary>Redeems a gift code. Its rewards come by mail.</summary>
    public void GetRedemptionCode(string code, Action? callback) =>
        conn.Request<Down.UseAwardCode>(CMD.UseAwardCode, new Up.UseAwardCode { Code = code }, reply =>
        {
            if (reply.Result != Redeemed)
                return;

            AlertUtil.ShowHint(C.c("兑换成功，已通过邮件发送道具！"));
            // The mail is in the box now: the mail button need not wait for the next round of the dots to say so.
            Proxies.red.SendServerRed([(int)FuncType.邮件]);
            callback?.Invoke();
        });

    private void ChangeTitle(IMessage reply, int worn, Action done)
    {
        UpdateInfo(reply);
        vo.TitleId = worn;
        done();
        DispatchEvent(PlayerEvent.TITLE_WEAR_CHANGE);
    }
}
