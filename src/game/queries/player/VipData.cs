using cfg;

namespace processData;

/// <summary>Queries of VIP levels.</summary>
public sealed class VipData : ProcessData
{
    public static Vip? GetVipByLv(int lv) => tables.VxVip.DataList.FirstOrDefault(vip => vip.Level == lv);

    /// <summary>The points that reaching a level takes in all.</summary>
    public static int GetTotalScoreByLv(int vipLv) => (int)VipLevels.PointsTo(tables.VxVip.DataList, vipLv);

    /// <summary>
    /// The highest level that a score has reached, each level taking its points on top of those below.
    /// </summary>
    public static int GetLvByScore(long score) => VipLevels.LevelOf(tables.VxVip.DataList, score);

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
