/*
 * Lists the collectibles used up by a level-up-all in a grid of icons. Show hands the data to
 * InitPanel, InitData keeps it, and OnLive filters the reply and sizes the sheet. OnLive needs the
 * grid and sheet that InitFace looks up.
 */
namespace module.treasure;

/// <summary>The collectibles that a level-up-all spent, each with the level its entry reached.</summary>
public sealed class CollectionUpAllDonePanel : Panel
{
    private const int Columns = 5;
    private const float ColumnStep = 180;
    private const float RowStep = -200;
    private const float OneRowHeight = 300;
    private const float TwoRowHeight = 500;

    private CollectionUpAllDonePanelData? data;
    private NodeRect bg = null!;
    private UIGroup<IconItemForCollectionLv> iconGroup = null!;

    public static void Show(CollectionUpAllDonePanelData data)
    {
        data.resName = nameof(CollectionUpAllDonePanel);
        InitPanel<CollectionUpAllDonePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as CollectionUpAllDonePanelData;

    protected override void InitFace()
    {
        bg = Find("bg").Rect;
        GetChild<Self_Txt_UI>("bg/titleTxt").Text = C.c("一键升级");
        iconGroup = new UIGroup<IconItemForCollectionLv>(
            Find("bg/iconG"), new UIGroupLayout { columnNum = Columns, spX = ColumnStep, spY = RowStep });
    }

    protected override void OnLive()
    {
        // Missing data or a missing reply gives an empty list, so the panel still opens, with an
        // empty grid.
        var changed = data?.vo?.updateCollection ?? [];
        List<Down.Collection> spent = [.. changed.Where(entry => entry.isLost).Select(entry => entry.item)];
        iconGroup.SetData(spent);
        // Five icons keep the height of 300; six or more get 500, and it grows no further.
        bg.SizeDelta = bg.SizeDelta with { Y = spent.Count <= Columns ? OneRowHeight : TwoRowHeight };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
