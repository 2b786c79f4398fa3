/*
 * Answers a client's request for the notice board with tabs and posts that are built once and kept
 * in memory. Board reads nothing of the request and wraps the same message objects in a new answer
 * each time, so a change to one of them would show in later answers too. A post belongs to the tab
 * whose Id equals its Type.
 */
namespace Lanfan.LocalServer;

/// <summary>The posts of the notice board, the same for every role.</summary>
internal static class NoticeBoard
{
    private const int News = 1;
    private const int Events = 2;

    private static readonly Down.OpPostUI.Types.PostType[] Tabs =
    [
        new() { Id = News, TabName = "公告", Order = 1 },
        new() { Id = Events, TabName = "活动", Order = 2 },
    ];

    /// <summary>
    /// Order restarts at 1 within each Type, while Id is unique across both tabs and follows no
    /// sequence: the News posts run 1, 4, 2. A new post therefore takes an unused Id, such as 5,
    /// and an Order within its own tab.
    /// </summary>
    private static readonly Down.OpPostUI.Types.OpPost[] Posts =
    [
        new()
        {
            Id = 1,
            Type = News,
            Order = 1,
            Title1 = "开服公告",
            Title2 = "晨曦之海开服啦",
            Text = "各位船长：晨曦之海今日开放，琥珀港的商会已备好船只与补给。$image-开服船队$愿你一路顺风，满载而归！",
            Link2Name = "前往官网",
            Link2 = "https://lanfan.example.com/",
        },
        new()
        {
            Id = 4,
            Type = News,
            Order = 2,
            Title1 = "新手航线",
            Title2 = "第一次远航",
            Text = "1. 打开「邮件」，领取商会的见面礼。\n"
                + "2. 点「海图」，选琥珀港，点「前往」。\n"
                + "3. 进港后点「市场」，买入琥珀，再点「前往出售」，船队会驶往出价最高的大城，到港后点「立即出售」。\n"
                + "4. 贸易获利就升级：2级开放造船与阵型，3级开放酒馆。\n"
                + "5. 在「造船」造一艘新船，它会登上战斗阵型的空位；在「酒馆」请船长喝朗姆酒，好感度够了就能招募，再到「阵型」选中新船，点船长栏的「+」让船长登船。\n"
                + "6. 点海上的劫掠船（琥珀港外的近海劫掠船最弱），比一比双方的战力，在舰队信息里点「攻击」。每战消耗一张战斗凭证，完成大城的「订单」还能再得到。\n"
                + "7. 海上的漩涡是通往别处海域的航道，驶进去就到了新的大海；在「海图」里翻页，可以看到各片海域的港口。",
        },
        new()
        {
            Id = 2,
            Type = News,
            Order = 3,
            Title1 = "维护说明",
            Title2 = "每周航道维护",
            Text = "每周一清晨进行航道维护，届时将短暂无法出航，维护结束后将以邮件发放补偿。",
        },
        new()
        {
            Id = 3,
            Type = Events,
            Order = 1,
            Title1 = "新手礼包",
            Title2 = "兑换码领好礼",
            Text = "在设置中输入兑换码 LANFAN2026，即可通过邮件领取金币与船材。",
        },
    ];

    [Command]
    public static Down.OpPostUI Board(Up.OpPostUI request) => new() { Typelist = { Tabs }, Postlist = { Posts } };
}
