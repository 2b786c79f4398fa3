namespace aot.launcher;

/// <summary>The one loading screen, shared by the start-up, the login and every change of scene. It blocks input.</summary>
public sealed class MainLoadingUI : UIWapper
{
    public const string mainLoadingUI = "MainLoadingUI";

    public static MainLoadingUI? instance;

    /// <summary>The progress that the next showing is to start from.</summary>
    public float preProcessNum;

    private Action? startDone;
    private XBarGroup bar = null!;
    private Label tipTitleTxt = null!;
    private Label tipTxt = null!;
    private Label versionsTxt = null!;

    /// <summary>Carries the little ship along the bar.</summary>
    private Timeline timeline = null!;

    private float timelineTotalTime;
    private Delay _delay = null!;

    /// <summary>Opens the screen, loading it the first time.</summary>
    /// <param name="startDone">Called at the screen's very first frame, and so only for its first user.</param>
    /// <param name="action">Gets the screen as soon as it exists.</param>
    /// <param name="isTop">The screen is always on top, whatever this says.</param>
    public static void Init(Action? startDone, Action<MainLoadingUI>? action = null, bool isTop = false)
    {
        if (instance.IsAlive())
        {
            Take(instance);
            instance.Show();
        }
        else
        {
            InitUI<MainLoadingUI>(mainLoadingUI, aniCanvas, LayerDistance.LvTop, Take);
        }

        void Take(MainLoadingUI screen)
        {
            instance = screen;
            screen.Node.Name = mainLoadingUI;
            screen.startDone = startDone;
            screen.Node.MoveToLast();
            action?.Invoke(screen);
        }
    }

    public void Show()
    {
        TouchUtils.SetInteractive(false);
        if (Node.Parent != aniCanvas.node)
            Node.SetParent(aniCanvas.node);

        Node.SetActive(true);
        SetVisible(true);
        Node.MoveToLast();
    }

    public void Show(MainLoadingTypeData data)
    {
        ShowProcessTxt(data.processDes);
        ShowProcessNum(data.processNum);
        ShowTip(data.tipTitle, data.tipContent);
        preProcessNum = 0;
        Show();
    }

    /// <summary>Goes behind the panels and lets input through, until the next <see cref="Show()"/>.</summary>
    public void MakeWayForAlert()
    {
        Node.SetParent(uiCanvas.node);
        Node.MoveToFirst();
        TouchUtils.SetInteractive(true);
    }

    public void Close()
    {
        TouchUtils.SetInteractive(true);
        Node.SetActive(false);
    }

    public void DelayClose(float time, Action? done = null) => _delay.SetTimeOut(
        () =>
        {
            Close();
            done?.Invoke();
        },
        time);

    public void ShowVersion(string s, string code) => versionsTxt.Text = $"{C.c("版本号：")}{s}（{code}）";

    /// <summary>Changes the tip. What is left empty stays as it is.</summary>
    public void ShowTip(string? tip, string? content)
    {
        if (!string.IsNullOrEmpty(tip))
            tipTitleTxt.Text = tip;

        if (!string.IsNullOrEmpty(content))
            tipTxt.Text = content;
    }

    public void ShowProcessTxt(string? s) => bar.SetTxt(s ?? "");

    public void ShowProcessNum(float rate)
    {
        bar.SetBarRectPercent(rate);
        timeline.Seek(timelineTotalTime * rate);
    }

    protected override void InitAwake()
    {
        bar = new XBarGroup(Find("xBarGroup"));
        tipTitleTxt = GetChild<Label>("tipTitleTxt");
        tipTxt = GetChild<Label>("tipTxt");
        versionsTxt = GetChild<Label>("versionsTxt");
        timeline = GetChild<Timeline>("xBarGroup/barRect/VFX_加载界面_拖尾/Timeline");
        timelineTotalTime = timeline.Duration;
        _delay = new Delay(Node);
        ShowProcessNum(0);
    }

    protected override void InitStart()
    {
        ShowVersion(Config.version, $"{Config.versionCode}");
        startDone?.Invoke();
        Show();
    }
}
