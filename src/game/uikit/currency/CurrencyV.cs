namespace module.ui;

/// <summary>The one strip of balances. It moves in the drawing order to lie just over the screen in front.</summary>
public class CurrencyV : UIWapper
{
    public const string CurrencyVRes = "CurrencyV";

    private const float CellStep = 260;
    private const float DistanceFromTop = 35;

    public static CurrencyV? instance;

    public readonly List<int> default_IdList =
    [
        MoneyId.Silver,
        MoneyId.Gold,
        MoneyId.TradePaper,
        MoneyId.FightCard,
        MoneyId.Fame,
    ];

    /// <summary>The node beside which the bar lies while no screen is open.</summary>
    public Node? defaultParentT;

    private UIGroup<CurrencyGroupItem> _group = null!;

    /// <summary>Loads the bar, or brings it back after a new sign-in.</summary>
    public static void Init(Node defaultParent, Action? loadDone = null)
    {
        if (instance is { } loaded)
        {
            loaded.SetData(loaded.default_IdList);
            loaded.AddListence();
            loaded.Node.SetActive(true);
            loadDone?.Invoke();
            return;
        }

        InitUI<CurrencyV>(CurrencyVRes, uiCanvas, LayerDistance.Lv1, bar =>
        {
            instance = bar;
            bar.Node.Name = CurrencyVRes;
            bar.SetDefaultParent(defaultParent);
            loadDone?.Invoke();
        });
    }

    public void SetData(IReadOnlyList<int> idList) => _group.SetData(idList);

    public void AddListence()
    {
        Proxies.player.AddEventListener(PlayerEvent.CURRENCY_CHANGE, CurrencyChange);
        Proxies.menu.AddEventListener(MenuEvent.AllScenePanelClear, SetDefault);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SIGNOUT);
    }

    /// <summary>Shows the bar over a screen, which calls this whenever it comes to the front.</summary>
    public void OnShow(Node t)
    {
        SetParentT(t);
        Node.SetActive(true);
    }

    public void CloseUI() => Node.SetActive(false);

    /// <summary>Takes the place after a node in the drawing order. The bar keeps its parent.</summary>
    public void SetParentT(Node? t)
    {
        // The main screen that gave the default place is destroyed at sign-out.
        if (t is { IsDestroyed: false })
        {
            // Leaving a place before the node moves that one up, and the bar would overshoot by one.
            Node.MoveToLast();
            Node.SiblingIndex = t.SiblingIndex + 1;
        }

        rect.AnchoredPosition = new Vector2(0, -DistanceFromTop);
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        Node.LocalScale = Vector3.One;
    }

    public void SetDefault(Event e) => OnClose();

    public void OnClose() => SetParentT(defaultParentT);

    public void SetDefaultParent(Node parent)
    {
        defaultParentT = parent;
        SetParentT(parent);
    }

    public void CurrencyChange(Event e) => _group.DoSomething();

    public void ChangeShow(Event e) => SetData(default_IdList);

    public void SIGNOUT(Event e)
    {
        CloseUI();
        Proxies.player.RemoveEventListener(PlayerEvent.CURRENCY_CHANGE, CurrencyChange);
        Proxies.menu.RemoveEventListener(MenuEvent.AllScenePanelClear, SetDefault);
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SIGNOUT);
    }

    /// <summary>Leads to where more of a currency can be had.</summary>
    public void ClickItem(UIGroupItem cell)
    {
        var id = ((CurrencyGroupItem)cell).id;
        if (id == MoneyId.Fame)
            AlertUtil.ShowHint(C.c("暂无其他获取途径，请等待自然回复"));
        else
            JumpUtil.StartJump(new JumpToData(id == MoneyId.Gold ? JumpType.金币商城 : JumpType.活动商店));
    }

    protected override void InitAwake()
    {
        _group = new UIGroup<CurrencyGroupItem>(Find("group"), new UIGroupLayout { spX = CellStep }, [ClickItem]);
        SetData(default_IdList);
        AddListence();
    }

    /// <summary>One balance. Its layers are the ground, the picture, the click area and the holder of the amount.</summary>
    public class CurrencyGroupItem : UIGroupItem
    {
        public int id;

        private IconSimple _iconSimple = null!;

        public override void InitFace()
        {
            _iconSimple = new IconSimple(transformList[1], transformList[3].Child(0));
            _ = new XButton(transformList[2], action: Click);
        }

        public override void Show(object p)
        {
            data = p;
            id = (int)p;
            _iconSimple.SetData(MoneyData.GetMoneyData(id));
            SetNum();
        }

        public override void DoSomething(object? param) => SetNum();

        public void SetNum() => _iconSimple.SetTxt(NumberUtils.GetSimpleNumPro(Proxies.player.GetMoneyNum(id)));
    }
}
