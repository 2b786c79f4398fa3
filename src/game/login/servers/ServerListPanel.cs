/*
 * Shows the server list in tabs and hands the player's pick to the caller. Each time the panel
 * opens, FillServers rebuilds serverList from the shared launcher list, and the tabs are made from
 * it in the same order. Selecting a tab fills serverGroup with cells, and clicking a cell passes
 * its server to selectServer and closes the panel.
 */
namespace module.signin;

/// <summary>The servers to choose from: the account's own, the recommended ones, and a tab for each group.</summary>
public sealed class ServerListPanel : Panel
{
    private const int MyServers = 1;
    private const int Recommended = 2;
    private const int Group = 3;

    private ServerListPanelData data = null!;
    private TabGroupPro<TabGroupItem> tab = null!;
    private UIGroup<ServerUIItem> serverGroup = null!;
    /// <summary>
    /// A tab's position is its index in this list; SelectTab relies on that.
    /// </summary>
    private List<ServerData> serverList = [];

    public static void Show(ServerListPanelData data)
    {
        data.SetData(nameof(ServerListPanel));
        InitPanel<ServerListPanel>(data);
    }

    /// <summary>The servers that this client is shown: an alpha client sees the alpha servers and no others.</summary>
    public static List<ServerItem> GetAlphaServerList(bool isAlpha) =>
    [
        .. ServerChoice.Servers
            .Where(server => !ServerChoice.IsTest(server) && (server.flag == ServerChoice.AlphaFlag) == isAlpha),
    ];

    protected override void InitData(PanelData data) => this.data = (ServerListPanelData)data;

    protected override void InitFace()
    {
        SetTitle(C.c("选择服务器"));
        GetChild<Label>("status1Txt").Text = C.c("正常");
        GetChild<Label>("status2Txt").Text = C.c("维护");

        var tabLayout = new TabUIGroupLayout { spY = -125 };
        tab = new TabGroupPro<TabGroupItem>(Find("tabG/view/content"), tabLayout, SelectTab, SoundType.SFX_点击标签1);

        var serverLayout = new UIGroupLayout { columnNum = 2, spX = 570, spY = -120 };
        serverGroup = new UIGroup<ServerUIItem>(Find("serverG/view/content"), serverLayout, [ClickServer]);
    }

    protected override void OnLive()
    {
        // Filled on each opening and not in InitFace, because the roles change with the account.
        FillServers();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void FillServers()
    {
        var servers = GetAlphaServerList(ServerChoice.IsAlphaClient);
        // Leaves out servers where the account already has a role, as the first tab shows those.
        // The group tabs still list them, so one server can appear in two tabs.
        var recommended = servers.Where(server =>
            !ServerChoice.HasRole(server) && server.flag == ServerChoice.RecommendedFlag);

        serverList =
        [
            new(MyServers, C.c("我的服务器"), servers.Where(ServerChoice.HasRole)),
            new(Recommended, C.c("推荐服务器"), recommended),
            .. servers.GroupBy(server => server.tab).Select(group => new ServerData(Group, group.Key, group)),
        ];

        tab.SetData(serverList.Select(entry => entry.name).ToArray());
        // Opens the account's own servers, or the recommended ones at index 1 if there are none.
        // The first two tabs exist even when empty, so index 1 is valid.
        tab.Select(serverList[0].servers.Count == 0 ? 1 : 0, must: true);
    }

    private void SelectTab(int idx) => serverGroup.SetData(serverList[idx].servers);

    private void ClickServer(UIGroupItem obj)
    {
        // The choice is handed over before the panel closes.
        data.selectServer?.Invoke(((ServerUIItem)obj).server);
        Close();
    }

    /// <summary>A tab and its servers, oldest first.</summary>
    public sealed class ServerData(int idx, string name, IEnumerable<ServerItem> servers)
    {
        /// <summary>The kind of tab.</summary>
        public int idx = idx;

        public string name = name;
        /// <summary>
        /// Copies the servers into a sorted list of its own, leaving the launcher's order
        /// untouched. Servers with an equal idx keep their relative order.
        /// </summary>
        public List<ServerItem> servers = [.. servers.OrderBy(server => server.idx)];
    }

    /// <summary>A server's cell. Its layers are the button, the marks and the name.</summary>
    public sealed class ServerUIItem : UIGroupItem
    {
        /// <summary>
        /// Set by Show, and read by the panel's ClickServer to learn which server was picked.
        /// </summary>
        public ServerItem server = null!;

        private Label nameTxt = null!;

        /// <summary>Marks a server on which the account has a role.</summary>
        private Node headItem = null!;

        private Node newTxt = null!;
        private Self_Image statusImg = null!;
        private SpritePickerList _spritePicker = null!;

        public override void InitFace()
        {
            new XButton(transformList[0], action: Click).SetSoundClick2();

            // The marks are found by position: role mark, new mark, status picture. Reordering
            // these nodes in the layout would mix them up.
            var marks = transformList[1];
            headItem = marks.Child(0);
            newTxt = marks.Child(1);
            statusImg = marks.Child(2).Require<Self_Image>();
            _spritePicker = marks.Child(2).Require<SpritePickerList>();
            nameTxt = transformList[2].Child(0).Require<Label>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            server = (ServerItem)p;
            nameTxt.Text = server.servername;
            statusImg.Sprite = _spritePicker.GetSprite(ServerChoice.StatusPictureOf(server));
            // Both marks are set on or off on every call, so nothing of a server shown earlier in
            // the cell remains. An alpha server does not get the new mark, since its flag is 99
            // and not 1.
            newTxt.SetActive(server.flag == ServerChoice.RecommendedFlag);
            headItem.SetActive(ServerChoice.HasRole(server));
        }
    }
}
