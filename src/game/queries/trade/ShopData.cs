using cfg;

namespace processData;

/// <summary>Queries of shops, their tabs and what the tabs offer. A missing id raises an error.</summary>
public sealed class ShopData : ProcessData
{
    public static Shop GetShopById(int id) => GetOrPrint(tables.VxShop, id);

    public static Tab GetShopTabById(int id) => GetOrPrint(tables.VxTab, id);

    public static List<Tab> GetShopTabsByShop(Shop shop) => [.. shop.Tabs.Select(GetShopTabById)];

    public static ShopGoods GetShopGoodsById(int id) => GetOrPrint(tables.VxShopGoods, id);

    public static List<ShopGoods> GetShopGoodsListByTabId(int tabId) =>
        [.. tables.VxShopGoods.DataList.Where(goods => goods.Belong == tabId)];

    public static List<Recruit> GetRecruitGoodListByTabId(int tabId) =>
        [.. tables.VxRecruit.DataList.Where(recruit => recruit.Belong == tabId)];
}
