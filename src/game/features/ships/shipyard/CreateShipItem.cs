/*
 * Draws one cell of the blueprint tree and keeps its lock cloud and red dot. InitFace caches the
 * nodes by name and child order, then Show fills them from a CreateShipTreeItemData. Show always
 * leaves the red dot off; the list turns it on afterwards through DoSomething, so that call must
 * follow Show.
 */
namespace module.ship;

/// <summary>One blueprint of the tree: picture, grade, name, leading builder, kind, lock and red dot.</summary>
public sealed class CreateShipItem : UIGroupItem
{
    private const string LockEffect = "VFX_造船云雾";

    private Self_Txt_UI stageName = null!;
    private Self_Txt_UI shipName = null!;
    private Self_Txt_UI firstPlayerName = null!;
    private Self_Image shipF = null!;
    private SpritePickerList bgImgStatusPickerList = null!;
    private SpritePickerList typePickerList = null!;
    private Self_Image bgImg = null!;
    private Self_Image topImg = null!;
    private Self_Image typeImg = null!;
    private Node lockGo = null!;
    private Node redGo = null!;

    /// <summary>The cloud on its way, so that an item shown again before it has come asks for no second one.</summary>
    private AssetHandle<Node>? lockLoad;

    /// <summary>The text under the name: the leading builder, with the progress while the ship is not yet built.</summary>
    public static (string text, bool isBuilt) FirstPlayerOf(Down.TopShipBuildRate? buildData)
    {
        // No reply entry and an entry without a top user end the same way: the placeholder text,
        // not built.
        if (buildData?.TopUser is not { } top)
            return (C.c("暂无玩家"), false);

        // A rate at or above the whole counts as built, so the name stands alone; below it the
        // percentage, to one decimal, follows the name in brackets.
        if (top.Rate >= WireShare.Whole)
            return (top.User, true);

        return ($"{top.User}（{NumberUtils.ToOnePoint(WireShare.FinePercentOf(top.Rate))}%）", false);
    }

    public override void InitFace()
    {
        var root = transformList[0];
        bgImg = root.Need("bg").Require<Self_Image>();
        bgImgStatusPickerList = bgImg.Node.Require<SpritePickerList>();
        root.Need("bg").Require<Button>().Clicked += Click;
        shipF = root.Need("shipF").Require<Self_Image>();
        topImg = root.Need("badges").Child(0).Require<Self_Image>();
        typeImg = root.Need("badges").Child(1).Require<Self_Image>();
        typePickerList = typeImg.Node.Require<SpritePickerList>();
        var texts = root.Need("texts");
        stageName = texts.Child(0).Require<Self_Txt_UI>();
        shipName = texts.Child(1).Require<Self_Txt_UI>();
        firstPlayerName = texts.Child(2).Require<Self_Txt_UI>();
        lockGo = root.Need("lock");
        redGo = root.Need("red");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var item = (CreateShipTreeItemData)p;
        var plot = item.plotData;
        AABUtils.ShowResReName(shipF, ShipData.GetShipModel(plot.Shipmodel).Pic);
        stageName.Text = $"{plot.Grade}{C.c("阶")}";
        shipName.Text = C.c(plot.Name);
        var missing = CreateShipListV.IsPredecessorMissing(plot);
        var (text, isBuilt) = FirstPlayerOf(item.buildData);
        firstPlayerName.Text = text;
        // The badge for a finished ship appears only when the leading builder has completed it,
        // not when he is merely ahead.
        topImg.Node.SetActive(isBuilt);
        typePickerList.SetSprite(plot.Type == ShipType.fight ? 0 : 1);
        // Open needs both the level and the predecessor. The level bound is inclusive: with
        // Tradelevel 20, a player of level 20 passes and one of level 19 sees the lock.
        var isOpen = Proxies.player.vo.Level >= plot.Tradelevel && !missing;
        bgImgStatusPickerList.SetSprite(isOpen ? 1 : 0);
        ShowLockVFX(!isOpen);
        redGo.SetActive(false);
    }

    public void ShowLockVFX(bool isLock)
    {
        lockGo.SetActive(isLock);
        // The cloud is requested only while the node is empty and no load is pending. Once it has
        // arrived it stays a child, and later calls merely switch the node on or off.
        if (lockGo.ChildCount == 0 && lockLoad is not { IsDone: false })
            lockLoad = Assets.Instantiate(LockEffect, lockGo);
    }

    /// <summary>
    /// Only a boxed true lights the dot; null or any other value turns it off.
    /// </summary>
    public override void DoSomething(object? param) => redGo.SetActive(param is true);

    public override void Click()
    {
        base.Click();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮1);
    }
}
