namespace aot.launcher;

/// <summary>Sends the player to the update page when this client is older than the latest one.</summary>
public class VersionUpdatingChecker
{
    private readonly Action done;

    /// <param name="tryJump">Whether a tester has passed the maintenance notice.</param>
    /// <param name="done">Called when this client may go on.</param>
    public VersionUpdatingChecker(bool tryJump, Action done)
    {
        this.done = done;
        LoginVersion(tryJump);
    }

    private static VersionData Record => ProxiesAot.version.versionData;

    protected virtual void UpdateVersion()
    {
        var text = string.Format(C.c("发现新版本{0}\r\n需更新后才能进入游戏"), Record.version);
        var alert = new AlertUIData(text, C.c("发现更新")) { isCenter = true };
        alert.SetBtnLabel(C.c("前往下载"));
        alert.SetAction(GoToUpdate, Quit);
        AlertUI.Show(alert);
    }

    private static void GoToUpdate()
    {
        LinkAppAddress.LinkToApp();
        Quit();
    }

    private static void Quit() => Stage.Current.Quit();

    private void LoginVersion(bool tryJump)
    {
        if (Record.status != VersionData.NormalStatus && !tryJump)
        {
            StartupTrouble.Ask(string.Format(C.c("服务器暂时不可用（状态{0}）。"), Record.status), CheckAgain);
            return;
        }

        bool isOutdated;
        try
        {
            isOutdated = !Luancher.useJumpVersionChecker
                && new RvVersion(Record.version).version > new RvVersion(Config.version).version;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            StartupTrouble.Ask(C.c("服务器返回的版本号无法识别。"), CheckAgain);
            return;
        }

        if (isOutdated)
            UpdateVersion();
        else
            done();
    }

    /// <summary>Fetches the record anew. It may announce maintenance by now.</summary>
    private void CheckAgain() => _ = new VersionChecker(() => _ = new GameUpdateChecker(LoginVersion));

    /// <summary>A version of up to three numbers, and its weight for comparing.</summary>
    public sealed class RvVersion
    {
        public readonly int big;
        public readonly int mid;
        public readonly int sub;
        public readonly int version;

        /// <exception cref="FormatException">One of the first three parts is no number.</exception>
        public RvVersion(string v)
        {
            var parts = v.Split('.');
            big = int.Parse(parts[0]);
            mid = parts.Length > 1 ? int.Parse(parts[1]) : 0;
            sub = parts.Length > 2 ? int.Parse(parts[2]) : 0;
            version = checked(big * 1_000_000 + mid * 1000 + sub);
        }
    }
}
