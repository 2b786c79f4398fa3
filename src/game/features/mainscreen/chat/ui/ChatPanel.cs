/*
 * Runs the chat window from opening to closing. OnLive subscribes to new lines, selects a tab and
 * announces the opening; OnDead reverses this. Choosing a tab sets up the input and refills the
 * list through GetDataList, which new lines and changed settings also use. SendInfo tries typed
 * commands first, then the waiting time and the empty check, and SendDone starts the next wait
 * once a line is accepted.
 */
using System.Globalization;

namespace module.main;

/// <summary>
/// The chat window: a mixed tab and a tab for each channel, the lines of the chosen one, and the input. A few typed
/// commands are carried out here and never sent.
/// </summary>
public sealed class ChatPanel : Panel
{
    private const string UnstuckCommand = "/脱离卡死";
    /// <summary>
    /// Tab numbers follow the order of the labels in ShowData, and all but this one are cast
    /// straight to ChatType, so labels and channel values must stay in step.
    /// </summary>
    private const int TotalTab = 0;
    private const int WorldTab = 1;
    private const int SystemTab = 3;

    public ChatPanelData data = null!;
    public XInputField_UI _inputField = null!;
    public ChatInfoList _worldContent = null!;
    public XButton sendBtn = null!;
    public Self_Txt_UI lockTxt = null!;
    public TabGroupPro<TabGroupItemRed> tabs = null!;

    /// <summary>The server time in seconds until which no new line may be sent.</summary>
    public long coolTime;

    public static void Show(ChatPanelData data)
    {
        // The resource name is the class name, so renaming the class changes what is asked for.
        data.resName = nameof(ChatPanel);
        InitPanel<ChatPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (ChatPanelData)panelData;

    protected override void InitFace()
    {
        _inputField = new XInputField_UI(Find("input"), placeDes: C.c("点击输入文字"));
        _inputField.TxtInputField.Text = "";
        _inputField.TxtInputField.CharacterLimit = VarData.chat_words_max;
        _worldContent = new ChatInfoList(Find("list"));
        lockTxt = GetChild<Self_Txt_UI>("lockTxt");
        sendBtn = new XButton(Find("sendBtn"), C.c("发送"), SendInfo);
        sendBtn.SetSoundClick2();
        new XButton(Find("setBtn"), null, ClickSetting).SetSoundClick2();
        tabs = new TabGroupPro<TabGroupItemRed>(
            Find("tab/view/content"), new TabUIGroupLayout { spY = -100 }, SelectTab, SoundType.SFX_点击标签1);
    }

    protected override void OnLive()
    {
        Proxies.notice.AddEventListener(NoticeEvent.GET_CHATINFO, AddNotice);
        ShowData();
        // On this event ChatForMainWindow closes its strip, which stays hidden until
        // CHATPANEL_CLOSE fills it again.
        Proxies.notice.DispatchEvent(new NoticeEvent(NoticeEvent.CHATPANEL_OPEN));
    }

    protected override void OnDead()
    {
        Proxies.notice.RemoveEventListener(NoticeEvent.GET_CHATINFO, AddNotice);
        _inputField.Clear();
        Proxies.notice.DispatchEvent(new NoticeEvent(NoticeEvent.CHATPANEL_CLOSE));
        SetVisible(false);
    }

    private void ShowData()
    {
        _inputField.Clear();
        tabs.SetData([C.c("综合"), C.c("世界"), C.c("区域"), C.c("系统")]);
        tabs.ClearSelected();
        var tab = (int)(data.JumpToData?.p1 ?? 0);
        // A requested tab outside 0 to 3 falls back to the mixed one, as does a missing request: 5
        // opens tab 0.
        tabs.Select(tab is >= TotalTab and <= SystemTab ? tab : TotalTab, must: true);
        tabs.SetBtnSound(SoundType.SFX_点击标签1);
        SetVisible(true);
    }

    private void SelectTab(int idx) => SetData(idx);

    private void SetData(int idx)
    {
        _inputField.Clear();
        var isSystem = idx == SystemTab;
        _inputField.SetDisable(isSystem, isSystem ? C.c("当前频道无法发送消息") : C.c("点击输入文字"));
        sendBtn.btn.Interactable = !isSystem;

        var locked = idx == WorldTab && Proxies.player.vo.Level < VarData.worldchat_level;
        lockTxt.Node.SetActive(locked);
        if (locked)
            lockTxt.Text = VarData.worldchat_level + C.c("级后开放");

        // GetDataList reads the selection from tabs, not from idx, so tabs must already hold the
        // new index when it calls SelectTab.
        _worldContent.SetData(GetDataList());
    }

    private List<Down.Chat> GetDataList()
    {
        var idx = tabs.GetSelectedIdx();
        if (idx != TotalTab)
            return Proxies.notice.GetChatList((ChatType)idx);

        // A stable sort, so that lines of one moment keep their order.
        return [.. Proxies.notice.GetChatList(Proxies.notice.totalShowConfig).OrderBy(line => line.Time)];
    }

    private void AddNotice(Event e)
    {
        var line = ((NoticeEvent)e).chat;
        // The player's own line makes the list jump to its end; another's line, or an event
        // carrying none, leaves a reader who has scrolled back in place.
        _worldContent.AddChat(GetDataList(), line?.Rid == Proxies.player.vo.PlayerInfo.Roleid);
    }

    private void SendInfo()
    {
        var text = _inputField.GetInputDes();
        var isGameMaster = Proxies.player.vo.Gamemaster;
        // Commands are tested before the waiting time, so they work during it and do not start a
        // new one.
        if (text == UnstuckCommand)
        {
            Unstick();
            return;
        }

        // The console takes the chat's place, so that closing it goes back to the game rather than to the word typed.
        if (isGameMaster && text == ChatSettings.Current.consoleWord)
        {
            Close();
            GMControlUI.Show(new GMControlUIData());
            return;
        }

        // Only a recognised command stops here; other text from a game master goes on as ordinary
        // chat.
        if (isGameMaster && RunGameMasterCommand(text))
            return;

        // Milliseconds are cut to whole seconds: with coolTime 1010 and a clock of 1004700 ms, 6
        // remain. Sending opens again when the difference reaches 0.
        var remaining = coolTime - Proxies.date.GetServerNowMS() / 1000;
        if (remaining >= 1)
        {
            AlertUtil.ShowWarm(20401, remaining.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (text.Length == 0)
        {
            AlertUtil.ShowWarm(20402);
            return;
        }

        var idx = tabs.GetSelectedIdx();
        // The mixed tab is no channel of its own, so lines typed there go to Area.
        Proxies.notice.SendChat(text, idx == TotalTab ? (int)ChatType.Area : idx, "", "", SendDone);
    }

    private void SendDone(int isOk)
    {
        // On any result but 1 the typed text stays in the input and no wait begins, so the player
        // can send it again.
        if (isOk != 1)
            return;

        coolTime = Proxies.date.GetServerNowMS() / 1000 + VarData.chat_cd;
        _inputField.Clear();
    }

    /// <summary>Puts the fleet at the first door of its map. A map without a door has nowhere to put it.</summary>
    private static void Unstick()
    {
        var doors = MapData.GetMapById(Proxies.map.curSceneId)?.TransferList;
        // The pattern also fails on null, which covers an unknown map and one without a door list
        // as well as an empty list.
        if (doors is not { Count: > 0 })
            return;

        var door = doors[0].Transfer;
        // The door's flat Y becomes the world's Z, with height 0: a door at (12, 40) gives (12, 0,
        // 40).
        Proxies.map.SetPlayerTransferLocation(new Vector3(door.X, 0, door.Y));
    }

    /// <summary>
    /// Returns true when the text was a command, which tells SendInfo not to send it.
    /// </summary>
    private static bool RunGameMasterCommand(string text)
    {
        switch (text)
        {
            case "/关闭阴影":
                SetSun(false);
                return true;
            case "/打开阴影":
                SetSun(true);
                return true;
            case "/隐藏海面":
                Node.FindActive("waterPosT")?.SetActive(false);
                return true;
            case "/降低画质":
                // The renderer has no buffers of their own size; drawing without smoothed edges is its lower quality.
                Stage.Current.Get<WorldRenderer>().SmoothsEdges = false;
                return true;
            default:
                return false;
        }
    }

    private static void SetSun(bool on)
    {
        // Does nothing when no "light" node is found or it carries no Sun.
        if (Node.FindActive("light")?.Get<Sun>() is { } sun)
            sun.Enabled = on;
    }

    private void ClickSetting() => ChatSetupPanel.Show(new ChatSetupPanelData { setDone = SettingDone });

    private void SettingDone()
    {
        // Only the mixed tab is built from totalShowConfig, so the other tabs keep their lines and
        // scroll position.
        if (tabs.GetSelectedIdx() == TotalTab)
            _worldContent.SetData(GetDataList());
    }
}
