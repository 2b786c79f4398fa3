/*
 * Shows one wish of a maze layer and reports the player's choice to the caller. Show opens the
 * panel with its data, OnLive looks the wish up and fills the face, and the button closes the
 * panel before it runs the callback with the cell's position. The panel sends no request itself;
 * that is left to the callback.
 */
using cfg;

namespace module.challenge;

/// <summary>What the wish panel is opened with: the layer, the wish cell and what to do on 兑换.</summary>
public sealed class ChallengeMazeWishPanelData : PanelData
{
    public int layerId;
    public MazeGridBean gridPlot = null!;
    public Action<int>? callBack;
}

/// <summary>A wish of the maze: its picture, name, description and cost, and the button that makes it.</summary>
public sealed class ChallengeMazeWishPanel : Panel
{
    private const float IconStep = 160;

    private ChallengeMazeWishPanelData? data;
    private Self_Image face = null!;
    private Self_Txt_UI desTxt = null!;
    private UIGroup<IconGroupItemForCost> iconG = null!;

    public static void Show(ChallengeMazeWishPanelData data)
    {
        data.resName = nameof(ChallengeMazeWishPanel);
        InitPanel<ChallengeMazeWishPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as ChallengeMazeWishPanelData;

    protected override void InitFace()
    {
        SetNotice();
        face = Find("bg/face")!.Require<Self_Image>();
        desTxt = Find("bg/desTxt")!.Require<Self_Txt_UI>();
        iconG = new UIGroup<IconGroupItemForCost>(Find("bg/iconG")!, new UIGroupLayout { spX = IconStep });
        new XButton(Find("bg/btn")!, C.c("兑换"), ClickBtn).SetSoundClick2();
    }

    protected override void OnLive()
    {
        // The cell's first parameter chooses the wish within the layer: a Param of 2, 5 gives 2,
        // and missing data or an empty Param gives 0. If the table has no such wish, the panel
        // closes unfilled.
        var grade = data?.gridPlot.Param.Count > 0 ? data.gridPlot.Param[0] : 0;
        if (data is null || MazeData.GetMazeWish(data.layerId, grade) is not { } wish)
        {
            Close();
            return;
        }

        AABUtils.ShowRes(face, wish.Icon);
        SetTitle(wish.Name);
        desTxt.Text = wish.Des;
        iconG.SetData(IconUtil.GetIconConfigList([wish.Itemcost]));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickBtn()
    {
        // The data is taken into a local first, so the callback after Close does not depend on
        // what closing does to the field.
        var wished = data;
        Close();
        if (wished?.callBack is { } done)
            done(wished.gridPlot.Position);
    }
}
