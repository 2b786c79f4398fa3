namespace aot.launcher;

/// <summary>
/// What a step of the start-up does when it fails: it is tried again a few times, each after a pause, and then the
/// player is told and may try again or quit.
/// </summary>
public sealed class StartupTrouble
{
    private const int QuietRetries = 2;
    private const float PauseSeconds = 1;

    private int failures;

    /// <summary>Tells the player why the start cannot go on. The button tries again; closing the alert quits.</summary>
    public static void Ask(string reason, Action retry)
    {
        var isRetrying = false;
        var alert = new AlertUIData(reason + "\n" + C.c("请重试，或关闭此窗口退出游戏。"), C.c("暂时无法进入游戏"))
        {
            isCenter = true,
            isFadeHintDes = true,
        };
        alert.SetBtnLabel(C.c("重试"));

        // The button closes the alert too, and does so before its own action runs.
        alert.SetAction(Retry, () => XLater.CallLater(QuitUnlessRetrying));
        MainLoadingUI.instance?.MakeWayForAlert();
        AlertUI.Show(alert);

        void Retry()
        {
            isRetrying = true;
            MainLoadingUI.instance?.Show();
            XLater.delay.SetTimeOut(retry, PauseSeconds);
        }

        void QuitUnlessRetrying()
        {
            if (!isRetrying)
                QuitHelp.Quit();
        }
    }

    public void Failed(string reason, Action retry)
    {
        Log.Notice(reason);
        if (failures++ < QuietRetries)
        {
            XLater.delay.SetTimeOut(retry, PauseSeconds);
            return;
        }

        failures = 0;
        Ask(reason, retry);
    }
}
