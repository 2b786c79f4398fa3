namespace aot.launcher;

/// <summary>Stops the start-up at the maintenance notice while the servers are being updated.</summary>
public sealed class GameUpdateChecker
{
    private const long NoKnownEnd = 99999999;

    private readonly Action<bool> done;

    /// <param name="done">Gets true when a tester has passed the notice, and false when there was none.</param>
    public GameUpdateChecker(Action<bool> done)
    {
        this.done = done;
        CheckPauseServer();
    }

    private static void Quit() => Stage.Current.Quit();

    private void CheckPauseServer()
    {
        var record = ProxiesAot.version.versionData;
        if (record.status == VersionData.MaintenanceStatus)
            GameUpdateNoticeUI.Init(C.c("更新公告"), record.content, NoKnownEnd, Quit, JumpGameUpdateNotice);
        else
            done(false);
    }

    private void JumpGameUpdateNotice()
    {
        Log.Info("跳过更新模式");
        done(true);
    }
}
