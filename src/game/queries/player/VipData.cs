using cfg;

namespace processData;

/// <summary>Queries of VIP levels.</summary>
public sealed class VipData : ProcessData
{
    public static Vip? GetVipByLv(int lv) => tables.VxVip.DataList.FirstOrDefault(vip => vip.Level == lv);

    /// <summary>The points that reaching a level takes in all.</summary>
    public static int GetTotalScoreByLv(int vipLv) =>
        tables.VxVip.DataList.Where(vip => vip.Level <= vipLv).Sum(vip => vip.Socre);

    /// <summary>The icon of a reward, labelled with the VIP level that earns it.</summary>
    public static IconConfigData GetVipIconDes(VipShowBean vipShowBean)
    {
        var icon = IconUtil.GetIconConfig(ItemData.GetItemById(vipShowBean.Itemid));
        icon.iconDes = $"VIP{vipShowBean.Viplevel}";
        return icon;
    }

    public static IconConfigData[] GetVipIconDes(IReadOnlyList<VipShowBean> showBeans) =>
        [.. showBeans.Select(bean => GetVipIconDes(bean))];
}
