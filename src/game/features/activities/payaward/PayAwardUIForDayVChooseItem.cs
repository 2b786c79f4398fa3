namespace module.activities;

/// <summary>
/// The panel of a tier with sets to choose from, beneath its rows: a tick box beside each set while the tier may be
/// claimed, and "领取" for the set ticked; once claimed, the claimed mark. Ticking is the player's own until the claim.
/// </summary>
public sealed class PayAwardUIForDayVChooseItem : LayoutGroupItem
{
    private const float ClaimedHeight = 330;
    private const float Width = 100;

    public TabGroupPro<ToggleGroupItem> itemList = null!;
    public XButton btn = null!;
    public Node red = null!;
    public Node getDone = null!;
    public Node tabImg = null!;

    /// <summary>The number of the set ticked; 0 for none.</summary>
    public int curChooseIdx;

    public override void InitFace()
    {
        t.Need("title").Require<Self_Txt_UI>().Text = C.c("自选奖励");
        btn = new XButton(t.Need("btn"), C.c("领取"), Click);
        red = t.Need("red");
        getDone = t.Need("getDone");
        itemList = new TabGroupPro<ToggleGroupItem>(
            t.Need("tabG"), new TabUIGroupLayout { spY = PayAwardUIForDayV.RowStep }, SelectToggle, SoundType.SFX_点击标签1);
        tabImg = t.Need("tabImg");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var tier = (Down.IapRechRwdInfo)p;
        itemList.SetData(tier.PickList.ToArray());
        tabImg.SetActive(false);
        itemList.ClearSelected();
        var isOpen = tier.Status == ClaimState.Claimable;
        itemList.SetActive(isOpen);
        btn.SetActive(isOpen);
        red.SetActive(isOpen);
        getDone.SetActive(tier.Status == ClaimState.Claimed);
        var height = tier.Status == ClaimState.Claimed
            ? ClaimedHeight
            : (tier.PickList.Count + 1) * -PayAwardUIForDayV.RowStep;
        rect.SizeDelta = new Vector2(Width, height);
        curChooseIdx = 0;
    }

    /// <summary>Ticks a set: the highlight goes to its row. Nothing is sent.</summary>
    public void SelectToggle(int idx)
    {
        if (data is not Down.IapRechRwdInfo tier || idx >= tier.PickList.Count)
            return;

        var toggle = itemList.itemList[idx].transformList[0];
        tabImg.Position = tabImg.Position with { Y = toggle.Position.Y };
        tabImg.SetActive(true);
        curChooseIdx = tier.PickList[idx].PickIndex;
    }

    /// <summary>A set's tick box: its button selects it in the bar, and its first child is the tick.</summary>
    public sealed class ToggleGroupItem : TabGroupItem
    {
        public Node gou = null!;

        public override void InitFace()
        {
            btn = transformList[0].Require<Self_Button>();
            btn.Clicked += ClickHandler;
            gou = btn.Node.Child(0);
        }

        public override void Select(bool isSelected) => gou.SetActive(isSelected);
    }
}
