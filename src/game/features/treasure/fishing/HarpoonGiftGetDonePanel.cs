namespace module.treasure;

/// <summary>What one harpoon brought up: the treasure's own words with the names of the catch, and its icons.</summary>
public sealed class HarpoonGiftGetDonePanel : Panel
{
    private const float StepX = 160;

    private HarpoonGiftGetDonePanelData data = null!;
    private Self_Txt_UI desTxt = null!;
    private UIGroup<IconGroupItem> icons = null!;

    public static void Show(HarpoonGiftGetDonePanelData data)
    {
        data.resName = nameof(HarpoonGiftGetDonePanel);
        InitPanel<HarpoonGiftGetDonePanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (HarpoonGiftGetDonePanelData)panelData;

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("bg/desTxt");
        icons = new UIGroup<IconGroupItem>(Find("bg/icons"), new UIGroupLayout { spX = StepX });
        SetNotice();
        // Its line says that a tap anywhere closes it: on the sheet as well as beside it.
        Find("bg").Add<UIClickEvent>().SetClickCallBack(_ => ClickClose());
    }

    protected override void OnLive()
    {
        if (data.id > 0)
        {
            var reward = SeaTreasureData.GetRewards(data.id);
            desTxt.Text = Describe(reward.Des, data.itemDatas);
            icons.SetData(data.itemDatas);
        }

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The reward's text with the coloured names of the catch at {0}; one without {0} stays as it is.</summary>
    public static string Describe(string des, IEnumerable<Down.IdNumType> items)
    {
        var names = items.Select(IconUtil.GetIconConfig).Select(icon => QualityUtil.GetQualityStr(icon.name, icon.q));
        return des.Replace("{0}", string.Join(C.c("，"), names), StringComparison.Ordinal);
    }
}
