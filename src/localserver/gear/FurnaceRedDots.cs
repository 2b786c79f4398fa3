using processData;

namespace Lanfan.LocalServer;

/// <summary>The furnace's red dot: something that the role can make now, of any of the four kinds it makes.</summary>
internal static class FurnaceRedDots
{
    private const int FurnaceFunction = (int)FuncType.熔炉;
    private static readonly int[] MadeTypes = [ItemCigType.装备, ItemCigType.船材料, ItemCigType.货物卡合成材料];

    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(FurnaceFunction, () => CanMakeAny(role) ? 1 : 0);

    private static bool CanMakeAny(Role role)
    {
        var tables = role.World.Tables;
        return tables.VxItem.DataList.Any(row => MadeTypes.Contains(row.Type)
                && row.Compose == 1
                && role.CanPay(row.Composeitem)
                && role.CanPay(row.Composemoney))
            || tables.VxCollection.DataList.Any(row => row.Compose == 1 && role.CanPay(row.Composeitem) && role.CanPay(row.Composemoney));
    }
}
