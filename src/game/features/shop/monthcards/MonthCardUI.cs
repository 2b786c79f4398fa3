namespace module.shop;

/// <summary>
/// The month cards, side by side in their order: each card's rewards, privileges and days, with its price. The list
/// is asked for each time the screen goes live, and again when a card has been bought.
/// </summary>
public sealed class MonthCardUI : ScenePanel
{
    private const float CardStep = 600;
    private const int CardsInFrame = 3;
    private const float CardWidth = 560;

    private MonthCardUIData data = null!;
    private OpGiftMonthModel pm = null!;
    private UIGroup<MonthCardVItem> cardList = null!;
    private NodeRect listRect = null!;

    public static void Show(MonthCardUIData data)
    {
        data.resName = nameof(MonthCardUI);
        InitPanel<MonthCardUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (MonthCardUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("月卡"));
        pm = new OpGiftMonthModel();
        cardList = new UIGroup<MonthCardVItem>(
            Find("bg/cardList/view/content")!, new UIGroupLayout { spX = CardStep }, [ClickCard], sound: null);
        listRect = Find("bg/cardList")!.Rect;
    }

    protected override void OnLive() => pm.GetMonthCardUI(GetDataDone);

    protected override void OnDead()
    {
        Proxies.pay.RemoveEventListener(PayEvent.BuyMonthCardDone, OnBought);
        SetVisible(false);
    }

    private void GetDataDone()
    {
        if (!isLiving)
            return;

        Proxies.pay.AddEventListener(PayEvent.BuyMonthCardDone, OnBought);
        var cards = pm.monthCardData!.CardList.OrderBy(card => card.Order).ToList();
        cardList.SetData(cards);
        // Many cards scroll across the whole screen; a few stand together in the middle of the frame.
        listRect.Size = listRect.Size with
        {
            X = cards.Count > CardsInFrame
                ? uiCanvas.node.Rect.Size.X
                : (Math.Max(cards.Count, 1) * CardStep) - (CardStep - CardWidth),
        };

        SetVisible(true);
    }

    private void OnBought(Event e) => pm.GetMonthCardUI(GetDataDone);

    private void ClickCard(UIGroupItem cell) => pm.BuyMonthCard((Down.IapCardInfo)cell.data!);
}
