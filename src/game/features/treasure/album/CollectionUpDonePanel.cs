/*
 * Shows the result of one unlock or level-up in one of two layouts, chosen from the shape of
 * desDataList rather than from the type. OnLive fills either two single texts or a group of
 * before-and-after rows, using the nodes that InitFace has bound.
 */
namespace module.treasure;

/// <summary>What one unlock or level-up gave: the level and bonus reached, or both before and after.</summary>
public sealed class CollectionUpDonePanel : Panel
{
    private const int UnlockTitle = 0;
    private const int LevelUpTitle = 1;
    private const float RowStep = -80;

    private CollectionUpDonePanelData? data;
    private SpritePickerList titleImg = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI singleLvTxt = null!;
    private Self_Txt_UI singleDesTxt = null!;
    private UIGroup<DesArrowToDesItem> rowsGroup = null!;

    public static void Show(CollectionUpDonePanelData data)
    {
        data.resName = nameof(CollectionUpDonePanel);
        data.LayerDistance = NodeWapper.LayerDistance.Lv1;
        InitPanel<CollectionUpDonePanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as CollectionUpDonePanelData;

    protected override void InitFace()
    {
        titleImg = GetChild<SpritePickerList>("bg/title");
        faceImg = GetChild<Self_Image>("bg/face");
        singleLvTxt = GetChild<Self_Txt_UI>("bg/singleLvTxt");
        singleDesTxt = GetChild<Self_Txt_UI>("bg/singleDesTxt");
        rowsGroup = new UIGroup<DesArrowToDesItem>(Find("bg/rowsG"), new UIGroupLayout { spY = RowStep });
    }

    protected override void OnLive()
    {
        // Without data the panel closes before anything is drawn or made visible.
        if (data is null)
        {
            Close();
            return;
        }

        // Any type other than Unlock is presented as a level-up.
        var unlock = data.type == CollectionInfoPanel.Unlock;
        titleImg.SetSprite(unlock ? UnlockTitle : LevelUpTitle, useNativeSize: false);
        SetTitle(unlock ? C.c("解锁成功") : C.c("升级成功"));
        faceImg.ShowFace(data.res);
        var rows = data.desDataList;
        // True when there is a first row and its second string is empty. Rows ("A", "") and ("B",
        // "") put A in the level text and B in the description; an empty list does not match and
        // leaves an empty row group.
        var single = rows is [(_, ""), ..];
        singleLvTxt.Text = single ? rows[0].Item1 : "";
        // With only one row the default tuple holds a null string, which becomes empty text.
        singleDesTxt.Text = single ? rows.ElementAtOrDefault(1).Item1 ?? "" : "";
        rowsGroup.SetActive(!single);
        if (!single)
            rowsGroup.SetData([.. rows.Select(row => ((string, string?))row)]);

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
