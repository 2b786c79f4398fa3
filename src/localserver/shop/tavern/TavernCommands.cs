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
        Refusal.If(role.Captains.IsFull(role.World.Tables.VxCaptain.Get(recruit.Id)), ShopStatus.ObtainedInFull);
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
        Refusal.If(role.Captains.IsFull(role.World.Tables.VxCaptain.Get(recruit.Id)), ShopStatus.ObtainedInFull);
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

    /// <summary>
    /// A shop's answer about a tab carries the favour of each captain recruited on it: none on the goods tab or another
    /// shop's.
    /// </summary>
    [On]
    public static void FavourOn(Replying replying, Role role)
    {
        if (replying.Reply is not Down.ShopTabInfo tab)
            return;

        var favour = role.State<TavernFavour>().Of;
        tab.FavorList.Add(role.World.Tables.VxRecruit.DataList
            .Where(recruit => recruit.Belong == tab.TabId)
            .Select(recruit => new Down.IdNum { Id = recruit.Id, Num = favour.GetValueOrDefault(recruit.Id) }));
    }

    private static List<Tab> TabsOf(Tables tables) =>
        [.. tables.VxShop.Get(ShopGoodsCommands.TavernShop).Tabs.Select(tables.VxTab.Get)];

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
                && !role.Captains.IsFull(tables.VxCaptain.Get(recruit.Id)));
    }

    private static Recruit RecruitOf(Role role, int captainId)
    {
        var tables = role.World.Tables;
        var recruit = tables.VxRecruit.GetOrDefault(captainId) ?? throw new Refusal(Status.BadRequest);
        Refusal.Unless(ShopGoodsCommands.IsOpen(role, tables.VxTab.Get(recruit.Belong)), ShopStatus.TabLocked);
        return recruit;
    }
}
