/*
 * Shows rewards in titled groups, one row for each group. The static Show drops data without a
 * real gain, takes the layer from GetAwardPanel's rule and opens the panel. InitData keeps that
 * data for OnLive, which fills the list and then fits the panel's height to it. Each row in turn
 * takes its height from its own icon grid.
 */
namespace module.ui;

/// <summary>The pop-up of a reward that comes in titled groups.</summary>
public sealed class GetAwardForMorePanel : Panel
{
    private const float ShortestList = 300;
    private const float TallestList = 600;
    private const float ListMargin = 20;

    private GetAwardForMorePanelData data = null!;
    private LayoutGroup<FubenMoppingDonePanelItem> itemList = null!;

    /// <summary>Opens the pop-up, unless nothing has been gained.</summary>
    public static void Show(GetAwardForMorePanelData data)
    {
        if (!data.CheckIsAdd())
            return;

        data.SetData(nameof(GetAwardForMorePanel), GetAwardPanel.LayerOf(data));
        InitPanel<GetAwardForMorePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (GetAwardForMorePanelData)panelData;

    protected override void InitFace() =>
        itemList = new LayoutGroup<FubenMoppingDonePanelItem>(Find("itemGroup/view/content"));

    protected override void OnLive()
    {
        if (data.awardVo is not null)
            Proxies.ani.ShowAward(data.awardVo);

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_获得奖励);
        itemList.SetData(data.curDataList);
        // Must follow SetData, as it reads the height of the filled list. A list of 200 counts as
        // 300 and gives 320, one of 450 gives 470, and one of 900 is held at 600 and gives 620.
        rect.Size = rect.Size with { Y = Math.Clamp(itemList.contentRect.Height, ShortestList, TallestList) + ListMargin };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>One group: its title over its icons.</summary>
    public sealed class FubenMoppingDonePanelItem : LayoutGroupItem
    {
        private const float TitleHeight = 70;

        private UIGroup<IconGroupItem> iconGroup = null!;
        private Self_Txt_UI titleTxt = null!;

        public override void InitFace()
        {
            titleTxt = t.GetSelf_Txt_UIByChildIndex(0);
            iconGroup = new UIGroup<IconGroupItem>(
                t.Need("iconG"), new UIGroupLayout { columnNum = 10, spX = 160, spY = -200 });
        }

        public override void Show(object p)
        {
            base.Show(p);
            var group = (GetAwardForMoreItemData)p;
            titleTxt.Text = group.titleDes;
            iconGroup.SetData(group.iconDataList);
            // Needs the grid filled first: a grid 400 high makes a row of 470, which leaves 70 for
            // the title.
            rect.Size = rect.Size with { Y = iconGroup.content.Height + TitleHeight };
            IconPopIn.Play(iconGroup);
        }
    }
}
