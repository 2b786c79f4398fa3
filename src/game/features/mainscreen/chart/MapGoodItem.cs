/*
 * Draws one goods entry of a city's market: InitFace finds the labels and marks that Show fills,
 * and Show leaves the goods to the base class, then adds level and status.
 */
namespace module.main;

/// <summary>Goods on the sea-area map: icon, name, level, and whether they can be unlocked or upgraded there.</summary>
public sealed class MapGoodItem : IconGroupItemShowName
{
    private Self_Txt_UI lvTxt = null!;
    private Self_Txt_UI statusTxt = null!;
    private Node lockMark = null!;
    private Node closedMark = null!;

    public override void InitFace()
    {
        base.InitFace();
        var marks = transformList[^1];
        lvTxt = EngineUtils.GetChild<Self_Txt_UI>(marks, "lvTxt");
        statusTxt = EngineUtils.GetChild<Self_Txt_UI>(marks, "statusTxt");
        lockMark = marks.Find("lock")!;
        closedMark = marks.Find("closed")!;
    }

    public override void Show(object p)
    {
        var item = (MapGoodItemData)p;
        base.Show(item.goods);
        // Set after the base call, which gets the bare goods, so that data ends as the whole entry
        // with its status.
        data = item;
        lvTxt.Text = item.goods.Level + C.c("级");
        statusTxt.Text = item.status switch
        {
            GoodsStatus.Unlockable => TextStyleUtil.SetColor(C.c("可解锁"), "#1dc7ff"),
            GoodsStatus.Upgradable => TextStyleUtil.SetColor(C.c("可升级"), "#EDCA35"),
            _ => "",
        };
        // Locked shows both marks, Unlockable the lock alone with its text, and any other status
        // neither.
        lockMark.SetActive(item.status is GoodsStatus.Locked or GoodsStatus.Unlockable);
        closedMark.SetActive(item.status == GoodsStatus.Locked);
    }
}
