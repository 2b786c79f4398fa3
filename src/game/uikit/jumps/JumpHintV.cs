namespace module.ui;

/// <summary>The banner that is up while the fleet sails by itself to where a jump leads.</summary>
public sealed class JumpHintV : NodeEventObject
{
    public static JumpHintV? instance;

    private static UILoader? uiLoader;

    private Self_Txt_UI _txtUi = null!;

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

    public void Show()
    {
        Node.SetActive(true);
        _txtUi.SetTxtAni(C.c("正在航行中..."), TxtAniType.alpha);
    }

    public void Close() => Node.SetActive(false);

    private static void Adopt(JumpHintV banner)
    {
        instance = banner;
        banner.InitStart();
    }

    private void InitStart()
    {
        _txtUi = Node.GetSelf_Txt_UI("txt");
        Close();
    }
}
