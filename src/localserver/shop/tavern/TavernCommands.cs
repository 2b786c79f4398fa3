using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The tavern, shop 1: on its recruit tabs drinks raise a captain's favour until the captain agrees to sign on, and its
/// goods tab sells captains for a price (<see cref="ShopGoodsCommands"/>). A tab opens with the highest ship grade and
/// the level that it asks for, and no captain is obtained more often than their row allows; one who serves already
/// comes as their keepsake.
/// </summary>
internal static class TavernCommands
{
    public const int TavernShop = 1;
    private const int TavernFunction = (int)FuncType.酒馆;
    private const int GoodsTab = 1;

    /// <summary>A critical drink brings this many times the favour.</summary>
    private const int CriticalFactor = 3;

    private const double CriticalChance = 0.15;

    [Command]
    public static Down.TavernUI TabHints(Up.TavernUI request, Role role)
    {
        var tabs = TabsOf(role.World.Tables);
        return new Down.TavernUI { TabList = { tabs.Select(tab => new Down.IdNum { Id = tab.Id, Num = Recruitable(role, tab) }) } };
    }

    [Command]
    public static Down.AttractCaptain Attract(Up.AttractCaptain request, Role role)
    {
        var recruit = RecruitOf(role, request.CaptainId);
        Refusal.Unless(recruit.Cost.Contains(request.ItemId), TavernStatus.NotADrink);
        Refusal.Unless(request.UseNum is 1 or 10, Status.BadRequest);
        Refusal.If(IsFull(role, role.World.Tables.VxCaptain.Get(recruit.Id)), TavernStatus.ObtainedInFull);
        role.Pay(Amount.Item(request.ItemId, request.UseNum));

        var perDrink = role.World.Tables.VxItem.Get(request.ItemId).Param1.FirstOrDefault();
        var isCritical = role.World.Random.NextDouble() < CriticalChance;
        var gain = (long)perDrink * request.UseNum * (isCritical ? CriticalFactor : 1);
        var favour = role.State<TavernFavour>().Of;
        favour[recruit.Id] = int.CreateSaturating(favour.GetValueOrDefault(recruit.Id) + gain);
        return new Down.AttractCaptain
        {
            CaptainId = recruit.Id,
            Favor = new Down.IdNum { Id = recruit.Id, Num = favour[recruit.Id] },
            IsCritical = isCritical,
        };
    }

    [Command]
    public static Down.RecruitCaptain Recruit(Up.RecruitCaptain request, Role role)
    {
        var recruit = RecruitOf(role, request.CaptainId);
        var favour = role.State<TavernFavour>().Of;
        Refusal.If(favour.GetValueOrDefault(recruit.Id) < recruit.Emotion, TavernStatus.LacksFavour);
        Refusal.If(IsFull(role, role.World.Tables.VxCaptain.Get(recruit.Id)), TavernStatus.ObtainedInFull);
        favour[recruit.Id] -= recruit.Emotion;
        role.Gain(new Amount(ItemTypeEnum.CAPTAIN, recruit.Id, 1));
        return new Down.RecruitCaptain
        {
            CaptainId = recruit.Id,
            Favor = new Down.IdNum { Id = recruit.Id, Num = favour[recruit.Id] },
        };
    }

    [On]
    public static void Count(RedDotsAsked asked, Role role) =>
        asked.Report(TavernFunction, () => TabsOf(role.World.Tables).Sum(tab => Recruitable(role, tab)));

    /// <summary>Tabs open by the highest grade among all ships and by the level.</summary>
    public static bool IsOpen(Role role, Tab tab) =>
        role.HighestGrade(0) >= tab.Stageunlock && role.Level >= tab.Levelunlock;

    /// <summary>The favour of each captain recruited on a tab, none on the goods tab or another shop's.</summary>
    public static IEnumerable<Down.IdNum> FavourOn(Role role, Tab tab)
    {
        var favour = role.State<TavernFavour>().Of;
        return role.World.Tables.VxRecruit.DataList
            .Where(recruit => recruit.Belong == tab.Id)
            .Select(recruit => new Down.IdNum { Id = recruit.Id, Num = favour.GetValueOrDefault(recruit.Id) });
    }

    private static List<Tab> TabsOf(Tables tables) =>
        [.. tables.VxShop.Get(TavernShop).Tabs.Select(tables.VxTab.Get)];

    /// <summary>The captains of a recruit tab whose favour is enough and who may still be obtained.</summary>
    private static int Recruitable(Role role, Tab tab)
    {
        if (tab.Type == GoodsTab)
            return 0;

        var tables = role.World.Tables;
        var favour = role.State<TavernFavour>().Of;
        return tables.VxRecruit.DataList
            .Where(recruit => recruit.Belong == tab.Id)
            .Count(recruit => favour.GetValueOrDefault(recruit.Id) >= recruit.Emotion
                && !IsFull(role, tables.VxCaptain.Get(recruit.Id)));
    }

    private static Recruit RecruitOf(Role role, int captainId)
    {
        var tables = role.World.Tables;
        var recruit = tables.VxRecruit.GetOrDefault(captainId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(IsOpen(role, tables.VxTab.Get(recruit.Belong)), TavernStatus.TabLocked);
        return recruit;
    }

    /// <summary>Whether obtaining this many more copies of a captain would pass the cap of their row.</summary>
    public static bool IsFull(Role role, Captain row, long copies = 1) =>
        (role.Captains.Find(row.Id)?.ObtainNum ?? 0) + copies > Math.Max(1, row.Maxget);
}
