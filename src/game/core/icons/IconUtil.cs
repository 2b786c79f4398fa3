/*
 * Builds the record that an icon shows from whatever object a screen holds, then uses such records
 * to pick tip panels and category names. GetIconConfig is the hub: it chooses a filler by the
 * object's runtime type, and the filler writes into the one record passed to it by ref. The list
 * methods reach the same fillers, either through GetIconConfig or through Amount, which skips the
 * type switch when type, id and count are already known. ToShowInfo converts first and then
 * branches on the record's mainType. The methods here keep nothing between calls.
 */
using cfg;
using module.captain;

namespace managers;

/// <summary>Turns table rows, server records and awards into the one record that icons show.</summary>
public static partial class IconUtil
{
    private const int NoCount = -1;
    /// <summary>
    /// Sets both the number of lit stars and the steps between colours, so the two change together.
    /// The row needs this many child nodes to show a full set.
    /// </summary>
    private const int StarsInARow = 5;

    /// <summary>The display record of any item-like object; an empty one for anything else.</summary>
    public static IconConfigData GetIconConfig(object? data)
    {
        var config = new IconConfigData();
        // The runtime type decides. Null and unlisted types match no case and leave the record as
        // it was created.
        switch (data)
        {
            // A finished record passes straight through, so callers may hand over either a source
            // object or a record already built.
            case IconConfigData given:
                return given;
            case Item row:
                Cfg_ItemToConfig(ref config, row);
                break;
            case Down.Item item:
                ItemToConfig(ref config, item, toConfig: true);
                break;
            case ItemVo vo:
                // The server record goes in first and the table row second, so where both set a
                // field, the row's value stays. The row can be null when the tables lack the item.
                ItemToConfig(ref config, vo.Item, toConfig: false);
                Cfg_ItemToConfig(ref config, vo.CItem);
                break;
            // Must stay above the general CaptainVo case, which reads vo.captain. Without a server
            // record, only the table row can describe the captain.
            case CaptainVo { captain: null } notOwned:
                Cfg_CaptainToConfig(ref config, notOwned.C_Captain);
                break;
            case CaptainVo vo:
                CaptainDetailToConfig(ref config, vo.captain, toConfig: true);
                break;
            case Down.IdNumType amount:
                IdNumTypeToConfig(ref config, amount.Id, amount.Num, (ItemTypeEnum)amount.Type);
                break;
            case TypeIdNumBean amount:
                IdNumTypeToConfig(ref config, amount.Id, amount.Num, amount.Type);
                break;
            case Goods row:
                // A goods row brings no amount, and 0 could be taken for a real one. The mark is
                // set before the filler runs, so the filler has the last word.
                config.num = NoCount;
                Cfg_GoodsToConfig(ref config, row);
                break;
            case FightSkill row:
                Cfg_SkillToConfig(ref config, row);
                break;
            case TradeSkill row:
                Cfg_SkillToConfig(ref config, row);
                break;
            case SkillPlot skill:
                Cfg_SkillToConfig(ref config, skill);
                break;
            case Captain row:
                Cfg_CaptainToConfig(ref config, row);
                break;
            case SingleShip row:
                Cfg_SingleShipToConfig(ref config, row);
                break;
            case ShipMake row:
                Cfg_ShipToConfig(ref config, row);
                break;
            case Down.Collection piece:
                // Only the piece's ConfigId is used, so it gives the same record as its table row
                // would.
                Cfg_CollectionToConfig(ref config, CollectionData.GetCollection(piece.ConfigId));
                break;
            case Down.IndexIdNumType slot:
                // Unwraps the slot and converts its content by the same rules; the slot's index is
                // dropped.
                return GetIconConfig(slot.Item);
            case Title row:
                Cfg_TitleToConfig(ref config, row);
                break;
            case Collection row:
                Cfg_CollectionToConfig(ref config, row);
                break;
            case Money row:
                MoneyToConfig(ref config, row);
                break;
        }

        return config;
    }

    public static List<IconConfigData> GetIconConfigList(IEnumerable<Down.IdNumType> targetList) =>
        [.. targetList.Select(GetIconConfig)];

    public static List<IconConfigData> GetIconConfigList(IEnumerable<TypeIdNumBean> targetList) =>
        [.. targetList.Select(GetIconConfig)];

    /// <summary>The balances above 0, in the order of their ids.</summary>
    public static List<IconConfigData> GetCurrencyToConfig(Down.Currency? currency)
    {
        // GetAwardVoToConfig spreads this result into its own list, so an award without currency
        // must give an empty list, not null.
        if (currency is null)
            return [];

        // A balance's field number is its money id.
        return
        [
            .. Down.Currency.Descriptor.Fields.InFieldNumberOrder()
                .Select(field => (Id: field.FieldNumber, Num: (long)field.Accessor.GetValue(currency)))
                .Where(balance => balance.Num > 0)
                .Select(balance => Amount(ItemTypeEnum.COIN, balance.Id, balance.Num)),
        ];
    }

    /// <summary>The gains of an award, apart from ships and tries.</summary>
    public static List<IconConfigData> GetAwardVoToConfig(AwardVo awardVo) =>
    [
        .. GetCurrencyToConfig(awardVo.currency),
        .. Gains(awardVo.updateItems, ItemTypeEnum.ITEM, entry => entry.item.ConfigId),
        .. Gains(awardVo.updateCaptain, ItemTypeEnum.CAPTAIN, entry => entry.captain?.Id),
        .. Gains(awardVo.updateExp, ItemTypeEnum.EXP, entry => entry.exp?.Id),
        .. Gains(awardVo.updateCollection, ItemTypeEnum.COLLECTION, entry => entry.item.ConfigId),
        .. Gains(awardVo.updateTitle, ItemTypeEnum.TITLE, entry => entry.title?.Id),
    ];

    /// <summary>Opens the tip that suits an object. Ships and skills have none.</summary>
    public static void ToShowInfo(object? data)
    {
        var config = GetIconConfig(data);
        switch (config.mainType)
        {
            case ItemTypeEnum.COIN or ItemTypeEnum.ITEM or ItemTypeEnum.GOODS or ItemTypeEnum.COLLECTION
                or ItemTypeEnum.EXP:
                ShowItemInfo(data, config);
                break;
            case ItemTypeEnum.CAPTAIN:
                // The captain and title panels receive the caller's own object, not the record,
                // which serves here only to choose the panel.
                CaptainInfoPanel.Show(new CaptainInfoPanelData { vo = data });
                break;
            case ItemTypeEnum.TITLE:
                RoleTitleInfoPanel.Show(new RoleTitleInfoPanelData { data = data });
                break;
        }
    }

    /// <summary>Shows 1 to 5 stars in blue, 6 to 10 as one to five bright ones, and more as red ones.</summary>
    /// <param name="icon_CaptainStar">The node whose first child is the row of stars.</param>
    public static void SetCaptainStar(Node icon_CaptainStar, int starNum)
    {
        // Subtracting 1 before the remainder and adding it afterwards keeps full rows full: 5
        // gives 5 and 10 gives 5, where a plain remainder would give 0. For 7 stars, 6 % 5 + 1
        // lights 2, and 11 lights 1. Zero and negative numbers light none.
        var lit = starNum < 1 ? 0 : ((starNum - 1) % StarsInARow) + 1;
        // The arms are tried from the top, so 7 fails the first limit of 5 and meets the second of
        // 10.
        var sprite = starNum switch
        {
            <= StarsInARow => "星星-蓝",
            <= 2 * StarsInARow => "星星-亮",
            _ => "星星-红",
        };

        foreach (var (index, star) in icon_CaptainStar.Child(0).Children.Index())
        {
            AABUtils.ShowRes(star.Require<Image>(), UIResData.CommonAltas, sprite);
            // Sets every star on or off, so a node that showed more stars before is corrected when
            // it is used again.
            star.SetActive(index < lit);
        }
    }

    /// <summary>The name of an icon's category, or nothing.</summary>
    public static string GetIconTypeTitle(IconConfigData configData) => configData switch
    {
        { mainType: ItemTypeEnum.ITEM, itemType: ItemCigType.核心 } =>
            ItemData.GetItemKindById(configData.itemKind).Name,
        { mainType: ItemTypeEnum.ITEM, itemType: >= 1 } => ItemData.GetItemTypeById(configData.itemType)?.Name ?? "",
        { mainType: ItemTypeEnum.CAPTAIN } => C.c("船长"),
        { mainType: ItemTypeEnum.COLLECTION } => C.c("收藏品"),
        { mainType: ItemTypeEnum.EXP } => C.c("经验"),
        _ => "",
    };

    private static void ShowItemInfo(object? data, IconConfigData config)
    {
        // Cores get the caller's object, while equipment and everything else get the converted
        // record. Anything passed as data for a core must therefore suit CoreInfoPanel itself.
        if (config.itemType == ItemCigType.核心)
            CoreInfoPanel.Show(new CoreInfoPanelData { data = data, showType = CoreInfoShowType.NORMAL });
        else if (config.itemType == ItemCigType.装备)
            EquipInfoPanel.Show(new EquipInfoPanelData { data = config, showType = EquipInfoShowType.NORMAL });
        else
            IconInfoPanel.Show(new IconInfoPanelData { data = config });
    }

    private static IEnumerable<IconConfigData> Gains<T>(List<T>? entries, ItemTypeEnum type, Func<T, int?> idOf)
        where T : AwardItemVoBase
    {
        // A missing list counts as empty, so an award may leave out any kind of gain.
        foreach (var entry in entries ?? [])
        {
            // Losses can carry positive amounts, as ItemProxy's do, so only isLost keeps them from
            // showing as gains. Entries whose id is null, such as a captain entry without its
            // captain, are skipped too.
            if (!entry.isLost && idOf(entry) is { } id)
                yield return Amount(type, id, entry.num);
        }
    }

    private static IconConfigData Amount(ItemTypeEnum type, int id, long num)
    {
        var config = new IconConfigData();
        // Takes the same filler as the server's id-and-number records, so a gain looks the same
        // whichever way it arrives.
        IdNumTypeToConfig(ref config, id, num, type);
        return config;
    }
}
