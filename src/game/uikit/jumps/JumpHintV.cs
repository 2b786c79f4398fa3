namespace module.ui;

/// <summary>The banner that is up while the fleet sails by itself to where a jump leads.</summary>
public sealed class JumpHintV : NodeEventObject
{
    public static JumpHintV? instance;

    private static UILoader? uiLoader;

    private Self_Txt_UI _txtUi = null!;

    /// <summary>The fleet sails by itself: the banner shows whenever no full-screen window lies over the map.</summary>
    private bool isSailing;

    /// <summary>Loads the banner, hidden, unless it is there or on its way.</summary>
    public static void Init()
    {
        if (instance is null)
            uiLoader ??= AniLayer.Load<JumpHintV>(nameof(JumpHintV), "gameView/JumpHintT", Adopt);
    }

    public static void ShowJumpHint()
    {
        if (instance is not null)
        {
            instance.Show();
            return;
        }

        Init();
        uiLoader?.Completed += _ => instance?.Show();
    }

    public static void CloseJumpHint()
    {
        instance?.Close();
        uiLoader?.Stop();
        uiLoader = null;
    }

    /// <summary>
    /// Shows the banner, unless a full-screen window is open, as the task window that a task was gone to from stays:
    /// the banner would lie over its text, and speaks of the map behind it. It comes once the last such window closes.
    /// </summary>
    public void Show()
    {
        isSailing = true;
        if (ScenePanel.IsLiveAnyScenePanel())
            return;

        Node.SetActive(true);
        _txtUi.SetTxtAni(C.c("正在航行中..."), TxtAniType.alpha);
    }

    public void Close()
    {
        isSailing = false;
        Node.SetActive(false);
    }

    private static void Adopt(JumpHintV banner)
    {
        instance = banner;
        banner.InitStart();
    }

    private void InitStart()
    {
        _txtUi = Node.GetSelf_Txt_UI("txt");
        Proxies.menu.AddEventListener(MenuEvent.AnyScenePanelOpened, WindowOpened);
        Proxies.menu.AddEventListener(MenuEvent.AllScenePanelCloseed, WindowsClosed);
        Close();
    }

    private void WindowOpened(Event e)
    {
        if (isSailing)
            Node.SetActive(false);
    }

    private void WindowsClosed(Event e)
    {
        if (isSailing)
            Show();
    }
}
