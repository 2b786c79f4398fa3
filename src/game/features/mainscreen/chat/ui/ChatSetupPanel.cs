/*
 * Turns a short list of channels into switches and saves those that are on. OnLive fills the
 * switches from the stored choice; ClickOk reads them back by position, saves the result, and then
 * invokes the caller's callback and closes. This panel saves the choice only in ClickOk.
 */
namespace module.main;

/// <summary>Chooses which channels the mixed tab shows besides the system channel, which it always shows.</summary>
public sealed class ChatSetupPanel : Panel
{
    public ChatSetupPanelData data = null!;
    public LayoutGroup<SwitchSimpleV> switchList = null!;
    public List<ChatType> _chatTypes = [];
    public Self_Txt_UI desTxt = null!;
    public XButton btn = null!;

    public static void Show(ChatSetupPanelData data)
    {
        data.resName = nameof(ChatSetupPanel);
        InitPanel<ChatSetupPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (ChatSetupPanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("聊天设置"));
        switchList = new LayoutGroup<SwitchSimpleV>(Find("switchList"));
        desTxt = GetChild<Self_Txt_UI>("desTxt");
        btn = new XButton(Find("okBtn"), C.c("确定"), ClickOk, Find("okBtnTxt"));
        btn.SetSoundClick2();
    }

    protected override void OnLive()
    {
        // Switch i stands for entry i of this list, and ClickOk relies on that order to turn
        // switches back into channels.
        _chatTypes = [ChatType.Area, ChatType.LocalServer];
        var shown = Proxies.notice.totalShowConfig;
        switchList.SetData(_chatTypes
            .Select(type => new SwitchSimpleData
            {
                isOpen = shown.Contains(type),
                title = Proxies.notice.GetChatTypeName(type).label,
            })
            .ToList());
        desTxt.Text = C.c("综合频道显示内容");
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickOk()
    {
        // The system channel has no switch, so it goes in first: with both switches off the saved
        // list is [Sys], with only the second on [Sys, LocalServer].
        List<ChatType> chosen = [ChatType.Sys];
        for (var i = 0; i < _chatTypes.Count; i++)
        {
            if (((SwitchSimpleV)switchList.itemList[i]).isOpen)
                chosen.Add(_chatTypes[i]);
        }

        Proxies.notice.SaveChatTotalShowConfig(chosen);
        data.setDone?.Invoke();
        Close();
    }
}
