namespace aot.launcher;

/// <summary>The maintenance notice. Its button quits; a tester gets past it through a hidden entry and a code.</summary>
public sealed class GameUpdateNoticeUI : UIWapper
{
    public const string gameUpdateNoticeUI = "GameUpdateNoticeUI";

    private const int TapsToReveal = 6;

    public static GameUpdateNoticeUI? instance;

    /// <summary>The caller's close action.</summary>
    public Action? done;

    /// <summary>When the maintenance ends.</summary>
    public long endTime;

    private Action? jumpDone;
    private string titleDes = "";
    private string des = "";
    private Self_Txt_UI titleTxt = null!;
    private Self_Txt_UI contentTxt = null!;
    private Node hotInputGo = null!;
    private XInputField_UI inputFieldUi = null!;
    private int jumpNum;

    /// <param name="jump">Called when the tester code is accepted.</param>
    public static void Init(string title, string? des, long endTime, Action? action, Action? jump)
    {
        if (instance.IsAlive())
            Store(instance);
        else
            InitUI<GameUpdateNoticeUI>(gameUpdateNoticeUI, uiCanvas, LayerDistance.Lv1, Store);

        void Store(GameUpdateNoticeUI notice)
        {
            instance = notice;
            notice.Node.Name = gameUpdateNoticeUI;
            notice.titleDes = title;
            notice.des = des ?? "";
            notice.endTime = endTime;
            notice.done = action;
            notice.jumpDone = jump;
        }
    }

    protected override void InitAwake()
    {
        titleTxt = GetChild<Self_Txt_UI>("bg/titleTxt");
        contentTxt = GetChild<Self_Txt_UI>("contentG/view/content/txt");
        hotInputGo = Find("hotInputGo");
        hotInputGo.SetActive(false);
        inputFieldUi = new XInputField_UI(Find("hotInputGo/input"));
        _ = new XButton(Find("hotInputGo/sendBtn"), null, ClickSend);
        _ = new XButton(Find("hotBtn"), null, ClickJump);
        _ = new XButton(Find("btn"), C.c("确定"), ClickClosed);
    }

    protected override void InitStart()
    {
        jumpNum = 0;
        titleTxt.Text = titleDes;
        contentTxt.Text = des;
    }

    private static void ClickClosed() => Stage.Current.Quit();

    private void ClickJump()
    {
        if (++jumpNum >= TapsToReveal)
            hotInputGo.SetActive(true);
    }

    private void ClickSend()
    {
        var code = LauncherSettings.Current.testerCode;
        if (code.Length == 0 || inputFieldUi.GetInputDes() != code)
            return;

        jumpDone?.Invoke();
        Node.Destroy();
        instance = null;
    }
}
