using managers.plat;

namespace module.ui;

/// <summary>The question that the back key asks before the game is left.</summary>
public sealed class ExitGamePanel : Panel
{
    /// <summary>Asks a player of our own accounts who has entered the game; otherwise the channel takes over.</summary>
    public static void Show(ExitGamePanelData data)
    {
        if (Proxies.plat.currPlat is not Self || !Proxies.isLogin)
        {
            Proxies.plat.ExitGame();
            return;
        }

        data.resName = nameof(ExitGamePanel);
        InitPanel<ExitGamePanel>(data);
    }

    public void ClickQuit() => Proxies.plat.ExitGame();

    public void ClickCancel() => Close();

    protected override void InitFace()
    {
        SetTitle(C.c("提示"));
        Node.SetLanguageText("desTxt", "是否确定退出游戏？");
        _ = new XButton(Find("quitBtn"), C.c("退出游戏"), ClickQuit, Find("quitBtn/quitBtnTxt"));
        _ = new XButton(Find("cancelBtn"), C.c("再玩一会"), ClickCancel, Find("cancelBtn/cancelBtnTxt"));
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead() => SetVisible(false);
}
