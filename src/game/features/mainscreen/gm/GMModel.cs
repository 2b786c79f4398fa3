using System.Globalization;

namespace managers;

/// <summary>Sends a game master's commands, and lists the console's one-press buttons.</summary>
public sealed class GMModel : Model
{
    /// <summary>The one-press buttons. A clearing button takes the balance that there is when it is pressed.</summary>
    public static List<GMGroupBtnItemData> GetGMBtnDatas() =>
    [
        new(GMItemType.清空仓库, "item_purge", "清空仓库", "", ""),
        new(GMItemType.清空银币, "sub_money", "清空银币", "1", ""),
        new(GMItemType.清空金币, "sub_money", "清空金币", "2", ""),
        new(GMItemType.清空钻石, "sub_money", "清空钻石", "3", ""),
        new(GMItemType.清空贸易证, "sub_money", "清空贸易证", "4", ""),
        new(GMItemType.重置剧本, "reset_task", "重置剧本", "", ""),
        new(GMItemType.重置副本, "reset_fuben", "重置副本", "", ""),
        new(GMItemType.重置千层关, "reset_endless", "重置千层关", "", ""),
        new(GMItemType.重置排名赛, "reset_rankgame", "重置排名赛", "", ""),
        new(GMItemType.重置商店数据, "reset_shopdata", "重置商店", "", ""),
        new(GMItemType.重置收藏品, "reset_collection", "重置藏品", "", ""),
        new(GMItemType.重置钓宝, "reset_diaobao", "重置钓宝", "", ""),
        new(GMItemType.重置等级, "reset_exp", "重置等级", "", ""),
        new(GMItemType.重置循环任务, "reset_loop_task", "重置循环任务", "", ""),
        new(GMItemType.重置商店, "reset_shopdata", "重置商店", "", ""),
        new(GMItemType.充值充值金额, "recharge_amount", "重置充值金额", "0", ""),
        new(GMItemType.重置声望, "reset_prestige", "重置声望", "", ""),
        new(GMItemType.重置迷宫, "reset_maze", "重置迷宫", "", ""),
        new(GMItemType.重置船长, "reset_captain", "重置船长", "", ""),
    ];

    /// <summary>
    /// The arguments a button sends. A clearing button reads the balance at the press, not when the list was built, so
    /// that it never names an amount that is out of date.
    /// </summary>
    public static string[] ArgsOf(GMGroupBtnItemData button) => button.type switch
    {
        GMItemType.清空银币 or GMItemType.清空金币 or GMItemType.清空钻石 or GMItemType.清空贸易证 =>
        [
            button.param1,
            Proxies.player.GetMoneyNum(int.Parse(button.param1, CultureInfo.InvariantCulture))
                .ToString(CultureInfo.InvariantCulture),
        ],
        _ => [button.param1, button.param2],
    };

    /// <summary>Runs one of the server's functions, and shows what it gave and took.</summary>
    public void ToGm(string func, IEnumerable<string> args) =>
        conn.Request<Down.Gm>(CMD.Gm, new Up.Gm { Func = func, Args = { args } }, reply =>
        {
            AlertUtil.ShowHint(C.c("GM执行完成"));
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
        });
}
