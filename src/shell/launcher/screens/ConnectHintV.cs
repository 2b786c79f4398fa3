namespace aot.launcher;

/// <summary>The line that tells the player that a request or a reconnection is taking its time.</summary>
public sealed class ConnectHintV : UIWapper
{
    public const string ConnectHintVRes = "ConnectHintV";

    /// <summary>The seconds after which a hint that closes itself does so.</summary>
    private const float overtime = 30;

    public static ConnectHintV? instance;

    private static Node? connectHintT;
    private static Action? _autoCloseDone;
    private static Delay? delay;
    private static UILoader? loader;
    private static string? des;
    private static bool isAutoClose;

    /// <summary>The seconds left of <see cref="overtime"/>.</summary>
    private float updateTime;

    /// <summary>Shows a hint after a delay, in place of any that is waiting to be shown.</summary>
    /// <param name="autoCloseDone">Called when the hint closes itself.</param>
    public static void InitHint(string? desStr, float delayShowTime, bool needAutoClose, Action? autoCloseDone = null)
    {
        connectHintT ??= aniCanvas.node.Find("ConnectHintT")
            ?? throw new InvalidOperationException("The animation canvas has no \"ConnectHintT\".");
        delay ??= new Delay(connectHintT);
        _autoCloseDone = autoCloseDone;
        delay.ClearTimeOut();
        des = desStr;
        isAutoClose = needAutoClose;
        delay.SetTimeOut(ShowHint, delayShowTime);
    }

    /// <summary>Hides the hint, or calls off its showing.</summary>
    public static void Close()
    {
        delay?.ClearTimeOut();
        loader?.Stop();
        loader = null;
        if (instance.IsAlive())
            instance.Node.SetActive(false);
    }

    public static bool IsOnLive() => instance.IsAlive() && instance.Node.IsActiveSelf;

    protected override void OnUpdate()
    {
        if (!isAutoClose || updateTime <= 0)
            return;

        updateTime -= Time.Delta;
        if (updateTime > 0)
            return;

        // Closed first, so that the callback may show a hint of its own.
        Close();
        _autoCloseDone?.Invoke();
    }

    private static void ShowHint()
    {
        if (instance.IsAlive())
        {
            instance.Fill();
            instance.Node.SetActive(true);
            return;
        }

        loader?.Stop();
        loader = InitUIForParentT<ConnectHintV>(ConnectHintVRes, connectHintT, LayerDistance.Lv1, hint =>
        {
            instance = hint;
            hint.Node.Name = ConnectHintVRes;
            hint.Fill();
        });
    }

    private void Fill()
    {
        updateTime = overtime;
        Node.Children[0].Require<Label>().Text = string.IsNullOrEmpty(des) ? C.c("网络状态不佳") : des;
    }
}
