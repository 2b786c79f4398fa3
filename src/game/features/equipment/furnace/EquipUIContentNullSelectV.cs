/*
 * Shows the hint for an empty selection, with texts chosen in ShowData from the mode and the item
 * type. The owner hides the view again before it draws a selected item.
 */
namespace module.equip;

/// <summary>What the taking-apart side says while nothing is selected.</summary>
public sealed class EquipUIContentNullSelectV : UIElement
{
    private readonly Self_Txt_UI desTxt;
    private readonly Self_Txt_UI titleDesTxt;

    public EquipUIContentNullSelectV(Node t)
        : base(t)
    {
        desTxt = t.Need("desTxt").Require<Self_Txt_UI>();
        titleDesTxt = t.Need("titleDes").Require<Self_Txt_UI>();
    }

    public void ShowData((EquipUIType mode, int itemType) args)
    {
        // A type without a row adds no name and leaves the bare 未选择; outside 分解 the whole title is
        // replaced further down.
        titleDesTxt.Text = C.c("未选择") + (ItemData.GetItemTypeById(args.itemType)?.Name ?? "");
        if (args.mode == EquipUIType.分解)
        {
            desTxt.Text = C.c("1、分解可获得材料") + "\r\n" + C.c("2、分解后会消失，且无法找回，请谨慎操作")
                + (args.itemType == ItemCigType.装备 ? "\r\n" + C.c("3、强化过的装备也可分解，但是要消耗更多的分解道具") : "");
        }
        else
        {
            titleDesTxt.Text = C.c("未选择装备");
            desTxt.Text = C.c("1、重置会将装备强化等级归零") + "\r\n"
                + C.c("2、重置后装备不会消失") + "\r\n"
                + C.c("3、重置会返还部分强化消耗的银币");
        }

        SetActive(true);
    }
}
