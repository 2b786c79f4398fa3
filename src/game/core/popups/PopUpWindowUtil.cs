using module.shop;

namespace managers;

/// <summary>Shows the pop-ups of entering the game and of returning to the map, one after another.</summary>
public static class PopUpWindowUtil
{
    public static Queue<PopUpData> showQueue => GameTempData.ShowQueue;

    public static void InitIntoGamePop()
    {
        AddPopWindow(new PopUpData(PopUpType.月卡));
        AddPopWindow(new PopUpData(PopUpType.活动签到));
        ShowPopUp();
    }

    /// <summary>Queues a pop-up without showing it.</summary>
    public static void AddPopWindow(PopUpData data) => showQueue.Enqueue(data);

    public static void ShowPopUp()
    {
        if (showQueue.TryDequeue(out var next))
            DoPopUp(next);
    }

    /// <summary>
    /// Shows a pop-up at once. After a check-in or a triggered gift the queue does not go on by itself; after a month
    /// card payout that the server refuses it does.
    /// </summary>
    public static void DoPopUp(PopUpData data)
    {
        switch (data.popUpType)
        {
            case PopUpType.月卡:
                Proxies.pay.GetMonthCardDayAward(ShowMonthCardAward, ShowPopUp);
                break;
            case PopUpType.活动签到 when Proxies.menu.CheckFunc(FuncType.签到, needShowWarm: false):
                Proxies.signInUI.ShowActivitySignInPopUpWindow();
                break;
            case PopUpType.触发礼包:
                Proxies.pay.GetTriGiftNum(data.param);
                break;
            case PopUpType.船长获取:
                CaptainGetPanel.Show(data.classData as CaptainGetPanelData);
                WaitForClose();
                break;
            case PopUpType.称号获取:
                GetTitleDonePanel.Show(data.classData as GetTitleDonePanelData);
                WaitForClose();
                break;
        }
    }

    public static void ClearPopUp()
    {
        showQueue.Clear();
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, ToNext);
    }

    public static void ToNext(Event evt)
    {
        Proxies.menu.RemoveEventListener(MenuEvent.AnyPanelClosed, ToNext);
        ShowPopUp();
    }

    private static void ShowMonthCardAward(Down.IapCardRewardNotice reply)
    {
        var award = Proxies.player.UpdateInfo(reply);
        if (reply.CardIdList.Count == 0)
        {
            ShowPopUp();
            return;
        }

        MonthCardAwardPanel.Show(new MonthCardAwardPanelData { AwardVo = award, data = reply });
        WaitForClose();
    }

    private static void WaitForClose() => Proxies.menu.AddEventListener(MenuEvent.AnyPanelClosed, ToNext);
}
