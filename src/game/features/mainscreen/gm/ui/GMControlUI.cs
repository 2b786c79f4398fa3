/*
 * Routes what is pressed or typed in the console to server requests. InitFace builds the model,
 * the delay and the rows, and gives each GMGroupItem the panel's Send as its callback. A row hands
 * Send its text and type; GMCommandText turns them into requests, which go out through pm.
 * One-press buttons skip the parser and go to pm with arguments from GMModel.ArgsOf. A keyword is
 * expanded into grants that re-enter Send one by one, while the fight test goes to Proxies.battle.
 */
namespace module.main;

/// <summary>
/// The game master's console: one-press buttons, input rows for grants, broadcasts, notices, mail, captains and
/// experience, a free command line, a keyword row, and a fight test. The server does the work of each.
/// </summary>
public sealed class GMControlUI : ScenePanel
{
    /// <summary>
    /// Added to the delay of each further grant: three grants go at 0, 0.2 and 0.4, and the closing
    /// hint at 0.6.
    /// </summary>
    private const float KeywordPause = 0.2f;

    public GMControlUIData data = null!;
    public LayoutGroup<GMGroupBtn> btnList = null!;
    public LayoutGroup<GMGroupItem> itemList = null!;
    public GMGroupItem gmCodeInput = null!;
    public GMGroupItem processWordInput = null!;
    public GMModel pm = null!;

    /// <summary>
    /// The order here is the order of the rows. A type added here also needs a case in
    /// GMCommandText.Parse, or its text is refused as malformed, and a title in GMGroupItem.Show.
    /// </summary>
    public List<GMItemType> typeList =
        [GMItemType.刷物品, GMItemType.发广播, GMItemType.发公告, GMItemType.发邮件, GMItemType.刷船长, GMItemType.输入当前经验];

    private XInputField_UI pkInput = null!;
    private Delay delay = null!;

    /// <summary>
    /// Closes an active loading screen first, then overwrites the resource name and layer in the
    /// caller's data before opening.
    /// </summary>
    public static void Show(GMControlUIData data)
    {
        if (MainLoadingUI.instance is { } loading && loading.Node.IsActive)
            loading.Close();

        data.resName = nameof(GMControlUI);
        data.LayerDistance = NodeWapper.LayerDistance.LvTop;
        InitPanel<GMControlUI>(data);
    }

    /// <summary>Sends a row's text as its command, or says that the text is malformed.</summary>
    public void Send(string text, GMItemType type)
    {
        // Keywords must branch off before the parser, which returns null for this type and would
        // raise the format warning.
        if (type == GMItemType.关键词输入)
        {
            SendKeyword(text);
            return;
        }

        // One bad entry makes the whole result null, so nothing is sent. "1|2|50,2|10|3" gives two
        // requests: money with 2 and 50, item with 10 and 3.
        if (GMCommandText.Parse(type, text) is not { } requests)
        {
            AlertUtil.ShowWarm(C.c("请输入正确的格式"));
            return;
        }

        foreach (var (func, args) in requests)
            pm.ToGm(func, args);
    }

    protected override void InitData(PanelData panelData) => data = (GMControlUIData)panelData;

    protected override void InitFace()
    {
        pm = new GMModel();
        delay = new Delay(Node);
        btnList = new LayoutGroup<GMGroupBtn>(Find("btnGroup"), [ClickButton]);
        btnList.SetData(GMModel.GetGMBtnDatas());
        itemList = new LayoutGroup<GMGroupItem>(Find("group"));
        itemList.SetData(typeList.Select(type => new GMGroupItemData(type, Send)).ToList());
        gmCodeInput = Bind("GmCodeItem", GMItemType.命令输入);
        processWordInput = Bind("processWordItem", GMItemType.关键词输入);
        pkInput = new XInputField_UI(Find("pkTest/input"), C.c("模拟战斗"), "我方ID|敌方ID");
        _ = new XButton(Find("pkTest/btn"), C.c("发送"), ClickPk);
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// These rows sit at fixed nodes outside the group, so they are initialised and filled by hand.
    /// </summary>
    private GMGroupItem Bind(string path, GMItemType type)
    {
        var row = new GMGroupItem();
        row.Init(Find(path), null, 0);
        row.Show(new GMGroupItemData(type, Send));
        return row;
    }

    private void ClickButton(LayoutGroupItem cell)
    {
        var button = (GMGroupBtnItemData)cell.data!;
        pm.ToGm(button.GMOrder, GMModel.ArgsOf(button));
    }

    private void SendKeyword(string key)
    {
        if (GMData.GetItemList(key) is not { Count: > 0 } grants)
            return;

        var at = 0f;
        foreach (var grant in grants)
        {
            // Rebuilt in the grant row's own format, with the type as a number because the parser
            // accepts only numeric fields.
            var text = $"{(int)grant.Type}|{grant.Id}|{grant.Num}";
            delay.SetTimeOut(() =>
            {
                Send(text, GMItemType.刷物品);
                AlertUtil.ShowHint(C.c("发送关键词"));
            }, at);
            at += KeywordPause;
        }

        delay.SetTimeOut(() => AlertUtil.ShowHint(C.c("完成关键词发送")), at);
    }

    private void ClickPk()
    {
        var text = pkInput.GetInputDes();
        // Without the separator there would be no second side to index. Parts after the second are
        // ignored: "3|7|9" uses 3 and 7.
        if (!text.Contains('|'))
            return;

        var sides = text.Split('|');
        Proxies.battle.GetPKData(sides[0], sides[1]);
    }
}

/// <summary>A one-press button of the console.</summary>
public sealed class GMGroupBtn : LayoutGroupItem
{
    public XButton btn = null!;
    public GMItemType curType;

    public override void InitFace() => btn = new XButton(t, null, Click);

    public override void Show(object p)
    {
        base.Show(p);
        var button = (GMGroupBtnItemData)p;
        curType = button.type;
        btn.SetBtnLabel(C.c(button.BtnLabel));
    }
}

/// <summary>What an input row is for, and where its text goes.</summary>
public sealed record GMGroupItemData(GMItemType type, Action<string, GMItemType> sendDone);

/// <summary>An input row of the console, titled and hinted by its kind.</summary>
public sealed class GMGroupItem : LayoutGroupItem
{
    public XInputField_UI _xInputFieldUi = null!;
    public XButton btn = null!;
    public GMItemType curType;
    public Action<string, GMItemType>? sendDone;

    public override void InitFace()
    {
        _xInputFieldUi = new XInputField_UI(t.Need("input"));
        // Callback and type are read at the press, so the button follows the latest Show, and does
        // nothing while sendDone is null.
        btn = new XButton(t.Need("btn"), C.c("发送"), () => sendDone?.Invoke(_xInputFieldUi.GetInputDes(), curType));
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (GMGroupItemData)p;
        curType = row.type;
        sendDone = row.sendDone;
        var (title, hint) = curType switch
        {
            GMItemType.命令输入 => ("GM命令", "命令|参数1|参数2"),
            GMItemType.关键词输入 => ("策划关键词", "策划表对应的关键词"),
            GMItemType.刷物品 => ("刷物品 type:(1:货币2:道具3:属性)", "格式：type|id|num"),
            GMItemType.发广播 => ("发送广播：type:1(参数表),2(运营)", "格式：type|id"),
            GMItemType.发公告 => ("发私人公告:", "格式：id"),
            GMItemType.发邮件 => ("发邮件：", "格式：id"),
            GMItemType.刷船长 => ("刷船长：", "格式：id"),
            GMItemType.输入当前经验 => ("设置贸易经验", "输入经验值"),
            _ => ("", ""),
        };
        _xInputFieldUi.SetData(C.c(title), C.c(hint));
    }
}
