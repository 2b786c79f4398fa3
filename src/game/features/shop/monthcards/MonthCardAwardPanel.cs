namespace module.shop;

/// <summary>
/// The day's payout of the month cards, shown when the game is entered: the cards that pay daily rewards, in the
/// reply's order. Its button shows the whole payout floating up and closes it; a tap beside it does nothing.
/// </summary>
public sealed class MonthCardAwardPanel : Panel
{
    private const float CardStep = 600;
    private const float CardWidth = 560;
    private const int CardsInFrame = 3;

    private MonthCardAwardPanelData data = null!;
    private UIGroup<MonthCardAwardPanelItem> itemList = null!;
    private NodeRect content = null!;
    private NodeRect list = null!;
    private float fullWidth;

    public static void Show(MonthCardAwardPanelData data)
    {
        data.resName = nameof(MonthCardAwardPanel);
        InitPanel<MonthCardAwardPanel>(data);
    }

    /// <summary>Where the list's content stands along the row, for a count of listed cards.</summary>
    public static float? ContentXOf(int count) => count > CardsInFrame ? count / 2 * CardStep : null;

    public override void ClickBlock()
    {
    }

    protected override void InitData(PanelData panelData) => data = (MonthCardAwardPanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("月卡奖励"));
        var node = Find("bg/itemList/view/content")!;
        content = node.Rect;
        list = Find("bg/itemList")!.Rect;
        fullWidth = list.Size.X;
        itemList = new UIGroup<MonthCardAwardPanelItem>(node, new UIGroupLayout { spX = CardStep }, sound: null);
        _ = new XButton(Find("bg/okBtn")!, C.c("确定"), ClickOk, useSpacing: true);
    }

    protected override void OnLive()
    {
        var cards = data.data.CardIdList.Where(card => card.LoopReward.Count > 0).ToList();
        itemList.SetData(cards);
        // A few cards stand together in the middle of the frame; more scroll across the whole of it.
        list.Size = list.Size with
        {
            X = cards.Count > CardsInFrame ? fullWidth : (Math.Max(cards.Count, 1) * CardStep) - (CardStep - CardWidth),
        };
        if (ContentXOf(cards.Count) is { } x)
            content.Node.LocalPosition = content.Node.LocalPosition with { X = x };

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickOk()
    {
        Proxies.ani.ShowAward(data.AwardVo);
        ClickClose();
    }
}
