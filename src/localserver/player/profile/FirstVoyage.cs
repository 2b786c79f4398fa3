using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The title 初出茅庐, "完成初次航行": the first voyage is the one that the notice board's 「新手航线」 walks through, which
/// ends when the first cargo is sold in a big city.
/// </summary>
internal static class FirstVoyage
{
    public const int TitleId = 2;

    [On]
    public static void Sold(CargoSold sold, Role role, World world)
    {
        if (sold.Reply.ShipList.Count > 0 && !role.Profile.Titles.Contains(TitleId) && world.Tables.VxTitle.GetOrDefault(TitleId) is not null)
            role.Gain(new Amount(ItemTypeEnum.TITLE, TitleId, 1));
    }
}
