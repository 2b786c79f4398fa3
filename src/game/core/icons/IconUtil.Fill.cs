/*
 * Fills icon records from server objects and table rows. The entry points for bag items, captains
 * and id-number-type triples set what the table can't know, such as count, and pass the row to the
 * fill for its kind. Those fills share Describe for the six common fields, then add their own.
 * Fills with a nullable row return on null and leave the record as it was; the others need a row.
 * Fields that a fill doesn't write keep their old values, so a record reused for another kind can
 * carry leftovers.
 */
using cfg;

namespace managers;

// Each of these writes what its source knows into a record and leaves the rest. A missing row writes nothing.
public static partial class IconUtil
{
    private const int CannotBeStrengthened = -1;

    /// <param name="toConfig">Whether to fill in the item's table row as well.</param>
    public static void ItemToConfig(ref IconConfigData config, Down.Item item, bool toConfig)
    {
        config.snid = item.Id;
        config.num = item.Count;
        config.equipLv = item.Level;
        // The row fill leaves snid, num and equipLv alone, so the values set above survive it.
        if (toConfig)
            Cfg_ItemToConfig(ref config, ItemData.GetItemById(item.ConfigId));
    }

    /// <param name="toConfig">Whether to fill in the captain's table row as well.</param>
    public static void CaptainDetailToConfig(ref IconConfigData config, Down.CaptainDetail captain, bool toConfig)
    {
        config.snid = captain.CaptainId;
        config.num = 1;
        if (toConfig)
            Cfg_CaptainToConfig(ref config, CaptainData.GetCaptainById(captain.ConfigId));

        // Must follow the row fill, which writes the base stars into stage. A captain with base 2
        // and now 4 stars would otherwise show 2.
        config.stage = captain.Star;
    }

    public static void IdNumTypeToConfig(ref IconConfigData config, int id, long num, ItemTypeEnum type)
    {
        // Set before the lookup, so the count is kept even when a nullable fill finds no row; a
        // fresh record then has configId 0 and fails IsVaild.
        config.num = num;
        // A type without a case, such as NULL, gets only its count.
        switch (type)
        {
            case ItemTypeEnum.COIN:
                MoneyToConfig(ref config, MoneyData.GetMoneyData(id));
                break;
            case ItemTypeEnum.ITEM:
                Cfg_ItemToConfig(ref config, ItemData.GetItemById(id));
                break;
            case ItemTypeEnum.SHIP:
                Cfg_ShipToConfig(ref config, ShipData.GetShipMakeById(id));
                break;
            case ItemTypeEnum.CAPTAIN:
                Cfg_CaptainToConfig(ref config, CaptainData.GetCaptainById(id));
                break;
            case ItemTypeEnum.GOODS:
                Cfg_GoodsToConfig(ref config, TradeData.GetGoodsById(id));
                break;
            case ItemTypeEnum.COLLECTION:
                Cfg_CollectionToConfig(ref config, CollectionData.GetCollection(id));
                break;
            case ItemTypeEnum.TITLE:
                Cfg_TitleToConfig(ref config, AchievementData.GetTitleById(id));
                break;
            case ItemTypeEnum.EXP:
                Cfg_ExpToConfig(ref config, ExpData.GetExpById(id));
                break;
        }
    }

    public static void Cfg_ItemToConfig(ref IconConfigData config, Item? row)
    {
        if (row is null)
            return;

        Describe(ref config, ItemTypeEnum.ITEM, row.Id, row.Name, row.Des, row.Icon, row.Quality);
        config.itemType = row.Type;
        config.itemKind = row.Kind;
        config.stage = row.Stage;
        config.useLimitType = row.Uselimit;
        config.useLimitNum = row.Limitnum;
        config.showStage = row.Showstage;
        config.jumpId = row.Jumpid;
        config.needShowEffect = row.Showeffect;
        // Only equipment has a strengthening limit; for other items equipMaxLv is left untouched.
        if (row.Type == ItemCigType.装备)
        {
            var maxLevel = EquipData.GetEquipData(row.Id).Maxstrengthen;
            // A table limit of 10 stays 10, while 0 becomes -1, so 0 is never written as a limit
            // here.
            config.equipMaxLv = maxLevel >= 1 ? maxLevel : CannotBeStrengthened;
        }
    }

    public static void Cfg_GoodsToConfig(ref IconConfigData config, Goods? row)
    {
        if (row is null)
            return;

        // The record carries Realid, which need not equal the id that the row was looked up by.
        Describe(ref config, ItemTypeEnum.GOODS, row.Realid, row.Name, row.String, row.Icon, row.Quality);
        config.stage = row.Level;
    }

    public static void Cfg_SkillToConfig(ref IconConfigData config, FightSkill row) =>
        Cfg_SkillToConfig(ref config, new SkillPlot(row));

    public static void Cfg_SkillToConfig(ref IconConfigData config, TradeSkill row) =>
        Cfg_SkillToConfig(ref config, new SkillPlot(row));

    /// <summary>
    /// Both skill tables end here by way of SkillPlot. The type is NULL, yet the record still
    /// passes IsVaild when realId isn't 0, since that checks only configId.
    /// </summary>
    public static void Cfg_SkillToConfig(ref IconConfigData config, SkillPlot skill) =>
        Describe(ref config, ItemTypeEnum.NULL, skill.realId, skill.name, skill.des, skill.icon, skill.quality);

    public static void Cfg_CaptainToConfig(ref IconConfigData config, Captain? row)
    {
        if (row is null)
            return;

        Describe(ref config, ItemTypeEnum.CAPTAIN, row.Id, row.Name, row.Des, row.Head, row.Quality);
        config.maxStar = row.Maxstar;
        // Base stars serve for a captain known only from the table; CaptainDetailToConfig replaces
        // them with the real ones.
        config.stage = row.Basestar;
    }

    public static void Cfg_SingleShipToConfig(ref IconConfigData config, SingleShip row)
    {
        var picture = ProcessUtil.GetShipIcon(row);
        // Hands the record's own des back in, because Describe overwrites it and a description set
        // earlier would be lost.
        Describe(ref config, ItemTypeEnum.SHIP, row.Id, row.Name, config.des, picture, row.Quality);
    }

    public static void Cfg_ShipToConfig(ref IconConfigData config, ShipMake row)
    {
        Describe(ref config, ItemTypeEnum.SHIP, row.Id, row.Name, row.Des, ProcessUtil.GetShipIcon(row), row.Quality);
        config.showStage = row.Grade;
    }

    public static void Cfg_CollectionToConfig(ref IconConfigData config, Collection? row)
    {
        if (row is null)
            return;

        Describe(ref config, ItemTypeEnum.COLLECTION, row.Id, row.Name, row.Des, row.Icon, row.Quality);

        // Access 0 names no way of obtaining it; the jump table has no row 0.
        config.jumpId = row.Access > 0 ? [row.Access] : [];
    }

    public static void Cfg_TitleToConfig(ref IconConfigData config, Title row) =>
        Describe(ref config, ItemTypeEnum.TITLE, row.Id, row.Name, row.Des1, row.Icon, row.Quality);

    public static void MoneyToConfig(ref IconConfigData config, Money? row)
    {
        if (row is not null)
            Describe(ref config, ItemTypeEnum.COIN, row.Id, row.Name, row.Des, row.Icon, row.Quality);
    }

    public static void Cfg_ExpToConfig(ref IconConfigData config, Exp? row)
    {
        if (row is not null)
            Describe(ref config, ItemTypeEnum.EXP, row.Id, row.Name, row.Des, row.Icon, row.Quality);
    }

    /// <summary>
    /// Overwrites all six common fields unconditionally, so a null description or picture clears
    /// the earlier one. It never touches num or snid, which lets callers set those before or after.
    /// </summary>
    private static void Describe(
        ref IconConfigData config, ItemTypeEnum type, int id, string name, string? des, string? picture, int quality)
    {
        config.mainType = type;
        config.configId = id;
        config.name = name;
        config.des = des;
        config.res = picture;
        config.q = quality;
    }
}
