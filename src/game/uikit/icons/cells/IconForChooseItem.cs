/*
 * Fills a loot cell from its slot: the inherited icon shows the item or an empty frame, while the
 * hint and the fame cost follow the slot's status and price on their own.
 */
using cfg;

namespace module.ui;

/// <summary>The cell of a slot of loot, with the fame that it costs where the list has a sixth layer for that.</summary>
public class IconForChooseItem : IconGroupItem
{
    private const int CostLayer = 5;

    public Node hintGo = null!;
    public IconSimple? costIcon;

    public override void InitFace()
    {
        base.InitFace();
        hintGo = transformList[0].Child(0);
        // The cost's label is the second child of the count's holder, so a list with only the five
        // usual layers leaves costIcon null.
        if (transformList.Length > CostLayer)
            costIcon = new IconSimple(transformList[CostLayer].Child(0), transformList[4].Child(1));
    }

    public override void Show(object p)
    {
        data = p;
        var slot = (IconForChooseItemData)p;
        slot.curIdx = idx;
        ShowCost(slot);
        // Status 2 shows hint and item together; 1 shows only the item, 3 only the hint.
        hintGo.SetActive(slot.status is 2 or 3);

        if (slot is { item: not null, status: 1 or 2 })
        {
            icon.ShowData(slot.item);
            icon.SetGray(slot.isFixed);
        }
        else
        {
            icon.Clear();
        }
    }

    private void ShowCost(IconForChooseItemData slot)
    {
        // A cost of 0 closes the icon, so a reused cell doesn't keep the former slot's price.
        if (slot.costFame < 1)
        {
            costIcon?.Close();
            return;
        }

        var fame = new Down.IdNumType { Id = MoneyId.Fame, Num = slot.costFame, Type = (int)ItemTypeEnum.COIN };
        costIcon?.SetData(fame, slot.isCostFameEnough == 0 ? TextStyleUtil.Red_Light : "");
    }
}
