namespace module.main;

/// <summary>
/// The first naming: a player who has never chosen a name types one or draws one from the server, and confirms it.
/// The server judges the name; this window only shows its answer.
/// </summary>
public sealed class SetNameUI : Panel
{
    private SetNameUIData data = null!;
    private XInputField_UI _inputFieldUi = null!;

    /// <summary>Opens only while the player has no chosen name.</summary>
    public static void Show(SetNameUIData data)
    {
        if (!string.IsNullOrEmpty(Proxies.player.vo.UsedName))
            return;

        data.SetData(nameof(SetNameUI), LayerDistance.获取信息弹窗);
        InitPanel<SetNameUI>(data, otherVisible: true);
    }

    /// <summary>A name must be chosen: the shade does not close the window.</summary>
    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = (SetNameUIData)panelData;

    protected override void InitFace()
    {
        var prompt = C.c("请输入您的名字");
        _inputFieldUi = new XInputField_UI(Find("bg/xInputField"), prompt, prompt);
        _ = new XButton(Find("bg/rowBtn"), null, ClickRandom);
        _ = new XButton(Find("bg/okBtn"), C.c("确认"), ClickOk, useSpacing: true);
    }

    protected override void OnLive()
    {
        _inputFieldUi.SetInputDes(Proxies.player.vo.PlayerInfo.Name);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickRandom() => Proxies.player.SendGetName(_inputFieldUi.SetInputDes);

    private void ClickOk()
    {
        var name = _inputFieldUi.GetInputDes();

        // The name is shown as it was typed, never read as markup.
        // Red, as names stand out in the talks, since a light yellow does not read on the parchment.
        var shown = TextStyleUtil.SetColor(RichText.Literal(name), TextStyleUtil.Red);
        var alert = new AlertUIData(string.Format(C.c("是否以{0}作为名字进行游玩"), shown)) { isCenter = true };
        alert.okAction = () => Proxies.player.SendChangeMyName(name, Accepted);
        AlertUI.Show(alert);
    }

    private void Accepted()
    {
        var done = data.done;
        Close();
        done?.Invoke();
    }
}
