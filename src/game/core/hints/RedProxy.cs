namespace managers;

/// <summary>
/// Which buttons of the main screen show a red dot. It judges nothing itself: the server and the feature screens both
/// report to it, and the last word counts.
/// </summary>
public sealed class RedProxy : Model
{
    /// <summary>The functions whose dots the server works out.</summary>
    private static readonly FuncType[] ServerFunctions =
    [
        FuncType.背包, FuncType.造船, FuncType.声望, FuncType.阵型, FuncType.货物卡合成, FuncType.熔炉, FuncType.船长,
        FuncType.挑战, FuncType.酒馆, FuncType.邮件, FuncType.日常任务, FuncType.周常任务, FuncType.成就, FuncType.VIP,
        FuncType.礼包, FuncType.触发礼包, FuncType.签到, FuncType.充值活动, FuncType.活动商店, FuncType.基金,
        FuncType.限时排名, FuncType.限时冲刺, FuncType.新服福利, FuncType.陈列室, FuncType.首充礼包,
    ];

    private readonly HashSet<FuncType> mainUIRedList = [];

    public void Init()
    {
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, ClearData);
        conn.AddEventListener(CMD.RedHint, ReceiveRed);
    }

    /// <summary>Asks the server for all the dots that it knows.</summary>
    public void SendServerRed() => SendServerRed([.. ServerFunctions.Select(function => (int)function)]);

    public void SendServerRed(int[] funcTypes) =>
        conn.Fetch(CMD.RedHint, ReceiveRed, new Up.RedHint { IdList = { funcTypes } }, true);

    /// <summary>Sets a dot for a count of 1 or more and clears it otherwise. Only a change is announced.</summary>
    public void ToMainRedUpdate(FuncType funcType, int red)
    {
        var changed = red >= 1 ? mainUIRedList.Add(funcType) : mainUIRedList.Remove(funcType);
        if (changed)
            DispatchEvent(new RedEvent(RedEvent.MAINUI_CHANGE) { funcType = funcType, isRed = red });
    }

    public bool GetRedByType(FuncType func) => mainUIRedList.Contains(func);

    public void ClearData(Event e)
    {
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, ClearData);
        conn.RemoveEventListener(CMD.RedHint, ReceiveRed);
        mainUIRedList.Clear();
    }

    /// <summary>The player did not ask for dots, so a refusal passes without a word.</summary>
    private void ReceiveRed(Event e)
    {
        if (e is not RecvEvent { status: 0, param: Down.RedHint reply })
            return;

        foreach (var hint in reply.HintList)
            ToMainRedUpdate((FuncType)hint.Id, hint.Num);
    }
}
