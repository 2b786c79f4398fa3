namespace aot.launcher;

/// <summary>The first screen of every start: the health advice, which fades in and out once.</summary>
public sealed class HealthAdviceUI : UIWapper
{
    public const string healthAdviceUI = "HealthAdviceUI";

    private const int TitleSize = 65;
    private const float FadeSeconds = 2;

    public static HealthAdviceUI? instance;

    private Action? done;

    /// <param name="action">Called when the text has faded out again. The screen itself stays.</param>
    public static void Init(Action action)
    {
        if (instance.IsAlive())
        {
            instance.Node.Name = healthAdviceUI;
            return;
        }

        InitUI<HealthAdviceUI>(healthAdviceUI, uiCanvas, LayerDistance.Lv1, notice =>
        {
            instance = notice;
            notice.Node.Name = healthAdviceUI;
            notice.done = action;
        });
    }

    /// <summary>Removes the screen.</summary>
    public static void ShowComplete()
    {
        if (instance.IsAlive())
            instance.Node.Destroy();

        instance = null;
    }

    protected override void InitStart()
    {
        var label = GetChild<Label>("Text");
        label.Text = TextStyleUtil.SetSize(C.c("健康游戏忠告"), TitleSize)
            + C.c("\n抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。");
        label.Color = Color.Black.WithAlpha(0);
        label.TweenAlpha(1, FadeSeconds).Eased(Ease.OutQuart).Looped(2, yoyo: true).OnComplete(ShowDone);
        SetVisible(true);
    }

    private void ShowDone() => done?.Invoke();
}
