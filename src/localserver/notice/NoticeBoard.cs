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
            Id = 2,
            Type = News,
            Order = 2,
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
