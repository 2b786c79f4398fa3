using cfg;

namespace processData;

/// <summary>Queries of goods, orders and goods cards. A quality of 0 asks for any quality.</summary>
public sealed class TradeData : ProcessData
{
    private static IReadOnlyList<Goods> AllGoods => tables.VxGoods.DataList;

    /// <summary>One level of some goods, by its real id.</summary>
    public static Goods? GetGoodsById(int id) => tables.VxGoods.GetOrDefault(id);

    public static Goods? GetGoodsByTypeId(int typeId) => AllGoods.FirstOrDefault(goods => goods.Id == typeId);

    public static Goods? GetGoodsByTypeId_Lv(int typeId, int lv) =>
        AllGoods.FirstOrDefault(goods => goods.Id == typeId && goods.Level == lv);

    public static List<Goods> GetGoodListByGoodType_Q(int typeEnum, int q) =>
        [.. OfQuality(q).Where(goods => (int)goods.Type == typeEnum)];

    public static List<Goods> GetGoodListByMapId_Q(int mapId, int q) =>
        [.. OfQuality(q).Where(goods => goods.Map == mapId)];

    /// <summary>The first level of everything that a city sells.</summary>
    public static List<Goods> GetGoodsByCityId(int cityId) =>
        [.. AllGoods.Where(goods => goods.City == cityId && goods.Level == 1)];

    /// <summary>The goods that a card unlocks or upgrades.</summary>
    public static Goods? GetGoodsByUpCardId(int cardId) =>
        AllGoods.FirstOrDefault(goods => goods.Levelcost is [var card, ..] && card.Id == cardId);

    public static string GetGoodsTypeName(int goodsTypeEnum) =>
        CategoryWord(goodsTypeEnum) is { } word ? C.c(word) : "";

    public static string GetGoodsTypeRes(int goodsTypeEnum) =>
        CategoryWord(goodsTypeEnum) is { } word ? $"{word}-暗底图标" : "";

    public static Map? GetMapById(int id) => MapData.GetMapById(id);

    public static City? GetCityById(int id) => MapData.GetCityById(id);

    /// <summary>The id of a map's big city, or 0.</summary>
    public static int GetBigCity_IdListBySceneId(int sceneId) => MapData.GetBigCityByMapId(sceneId)?.Id ?? 0;

    public static Indent? GetIndentById(int id) => tables.VxIndent.GetOrDefault(id);

    public static IndentLattice? GetIndentLatticeUnlockById(int id) => tables.VxIndentLattice.GetOrDefault(id);

    public static GoodsCard? GetGoodsCardById(int id) => tables.VxGoodsCard.GetOrDefault(id);

    public static List<GoodsCard> GetGoodsCardListByMapId(int mapId) =>
        [.. tables.VxGoodsCard.DataList.Where(card => card.Map == mapId)];

    /// <summary>Notes for the trade tracker which goods to fetch for an order. Each map has one such note.</summary>
    public static void SetTradeJumpData(Goods? goodPlot, Indent indentPlot)
    {
        var guides = JumpUtil.tradeGuideData ??= [];
        var mapId = MapData.GetCityById(indentPlot.City)?.Belongmap ?? 0;
        if (guides.Find(guide => guide.mapID == mapId) is { } known)
            known.goodPlot = goodPlot;
        else if (mapId > 0)
            guides.Add(new TradeGuideInfo { mapID = mapId, cityID = indentPlot.City, goodPlot = goodPlot });

        Proxies.player.DispatchEvent(PlayerEvent.TRADE_GUIDE_CHANGE);
    }

    private static IEnumerable<Goods> OfQuality(int quality) =>
        AllGoods.Where(goods => quality == 0 || goods.Quality == quality);

    private static string? CategoryWord(int category) => (GoodsTypeEnum)category switch
    {
        GoodsTypeEnum.WINE => "酒类",
        GoodsTypeEnum.FOOD => "食品",
        GoodsTypeEnum.PRODUCT => "制品",
        GoodsTypeEnum.MATERIAL => "原料",
        GoodsTypeEnum.SEAFOOD => "海产",
        _ => null,
    };
}
