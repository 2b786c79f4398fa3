using cfg;

namespace processData;

/// <summary>Queries of captains and their levels, stars, talents and combinations.</summary>
public sealed class CaptainData : ProcessData
{
    private const int AnyType = -1;

    public static Captain? GetCaptainById(int id) => tables.VxCaptain.GetOrDefault(id);

    /// <summary>The captains of a type; -1 gives all.</summary>
    public static List<Captain> GetCaptainByType(int type) =>
        [.. tables.VxCaptain.DataList.Where(captain => type == AnyType || captain.Type == type)];

    /// <summary>The captain whom a card item stands for.</summary>
    public static Captain? GetCaptainByExchangeId(int id) =>
        id == 0 ? null : tables.VxCaptain.DataList.FirstOrDefault(captain => captain.Exchange.Id == id);

    public static CaptainLevelUp? GetCaptainLvById(int id) => tables.VxCaptainLevelUp.GetOrDefault(id);

    public static CaptainLevelBean? GetCaptainLvBean(int id, int lv) =>
        GetCaptainLvById(id)?.LevelList.FirstOrDefault(level => level.Level == lv);

    public static CaptainStage? GetCaptainStageById(int id) => tables.VxCaptainStage.GetOrDefault(id);

    public static CaptainStageBean? GetCaptainStageBean(int id, int stage) =>
        GetCaptainStageById(id)?.StageList.FirstOrDefault(star => star.Star == stage);

    /// <summary>The price of a captain's n-th use of an orientation point, counted from 1.</summary>
    public static TypeIdNumBean? GetCaptainOrientCostByUseNum(int num) =>
        Orientation.PriceOf(tables.VxOrientCost.DataList, num);

    /// <summary>A captain's talents of one <see cref="CaptainGiftType"/>, or all for -1, in display order.</summary>
    public static List<CaptainGift> GetCaptainGiftListByCaptainId(int id, int type = AnyType)
    {
        var gifts = tables.VxCaptainGift.DataList
            .Where(gift => gift.Captain == id && (type == AnyType || gift.Shape == type))
            .ToList();
        gifts.Sort(Sort);
        return gifts;
    }

    public static int Sort(CaptainGift c1, CaptainGift c2) => c1.Sort - c2.Sort;

    public static CaptainGift? GetCaptainGiftById(int id) => tables.VxCaptainGift.GetOrDefault(id);

    public static CaptainGiftBean? GetCaptainGiftBean(int id, int lv) =>
        GetCaptainGiftById(id)?.LevelList.FirstOrDefault(level => level.Level == lv);

    public static CaptainCombo? GetComboById(int id) => tables.VxCaptainCombo.GetOrDefault(id);

    public static string GetCaptainHead(int id) => tables.VxCaptain.Get(id).Head;

    public static string GetCaptainhalf(int id) => tables.VxCaptain.Get(id).Half;
}
