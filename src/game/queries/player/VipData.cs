using cfg;

namespace processData;

/// <summary>Queries of VIP levels.</summary>
public sealed class VipData : ProcessData
{
    public static Vip? GetVipByLv(int lv) => tables.VxVip.DataList.FirstOrDefault(vip => vip.Level == lv);

    /// <summary>The points that reaching a level takes in all.</summary>
    public static int GetTotalScoreByLv(int vipLv) =>
        tables.VxVip.DataList.Where(vip => vip.Level <= vipLv).Sum(vip => vip.Socre);
}
