using System.Text.RegularExpressions;
using cfg;

namespace Lanfan.Content;

/// <summary>
/// What a name or a line of talk says of goods holds for what is given. A goods is spoken of by its name or by
/// the word that its name ends in, the kind of thing it is (帆布 of 亚麻帆布, 木板 of 橡木板): an offer whose name
/// speaks of goods gives some of them or asks them as its price, and a count of goods in a line of talk is a count
/// that the story deals in: the welcome mail's gift where the words speak of the mail, otherwise a hand-in or a
/// reward of the scripts that the line is said in.
/// </summary>
internal static partial class PromiseRules
{
    private const int HeadLength = 2;

    /// <summary>The tasks that take items from the player: Param2 the item, Param3 how many.</summary>
    private static readonly HashSet<int> HandIns = [2, 13];

    private const string WelcomeGift = "newrole_mail";

    private const string Mail = "邮件";

    public static void Check(RowChecker check)
    {
        var goods = GoodsOf(check.Tables);
        CheckOffers(check, goods);
        CheckTalks(check, goods);
    }

    private static void CheckOffers(RowChecker check, IReadOnlyList<(ItemTypeEnum Type, int Id, string Name)> goods)
    {
        var server = check.ServerTables;
        var offers = new List<(BeanBase Row, string Name, IEnumerable<TypeIdNumBean> Dealt)>();
        offers.AddRange(server.VxIapGift.DataList.Select(row => Offer(row, row.Name, row.Reward.Append(row.Price))));
        offers.AddRange(server.VxIapTriGift.DataList.Select(row => Offer(row, row.Name, row.Reward.Append(row.Price))));
        offers.AddRange(
            server.VxIapMallGoods.DataList.Select(row => Offer(row, row.Name, row.Reward.Append(row.Price))));
        offers.AddRange(server.VxIapPack.DataList.Select(row => Offer(row, row.Name, row.Reward)));
        offers.AddRange(
            server.VxIapCard.DataList.Select(row => Offer(row, row.Name, row.Reward.Concat(row.LoopReward))));
        offers.AddRange(
            check.Tables.VxShopGoods.DataList.Select(row => Offer(row, row.Name, row.Rewards.Append(row.Price))));

        foreach (var (row, name, entries) in offers)
        {
            var named = goods.Where(one => Speaks(name, one.Name)).ToList();
            if (named.Count == 0)
                continue;

            var dealt = entries.Select(entry => (entry.Type, entry.Id)).ToHashSet();
            check.Require(
                named.Any(one => dealt.Contains((one.Type, one.Id))),
                row,
                "Name",
                $"its name speaks of {string.Join("、", named.Select(one => one.Name))}, which it neither gives nor "
                + "asks.");
        }

        static (BeanBase, string, IEnumerable<TypeIdNumBean>) Offer(
            BeanBase row, string name, IEnumerable<TypeIdNumBean> dealt) => (row, name, dealt);
    }

    private static void CheckTalks(RowChecker check, IReadOnlyList<(ItemTypeEnum Type, int Id, string Name)> goods)
    {
        var tables = check.Tables;
        var gift = tables.VxVar.GetOrDefault(WelcomeGift)?.Goods ?? [];
        var scriptsOfLine = ScriptsOfLines(tables);
        foreach (var line in tables.VxTalk.DataList)
        {
            // The goods that the line speaks of, when it speaks of one only, are what its counts count.
            var named = goods.Where(one => Speaks(line.Words, one.Name)).ToList();
            if (named.Count != 1)
                continue;

            var (type, id, goodsName) = named[0];
            foreach (var clause in Clauses().Split(line.Words))
            {
                foreach (Match count in Counts().Matches(clause))
                {
                    var said = NumberOf(count.Groups[1].Value);
                    if (clause.Contains(Mail, StringComparison.Ordinal))
                    {
                        var given = gift.Where(entry => entry.Type == type && entry.Id == id).Sum(entry => entry.Num);
                        check.Require(
                            given == said,
                            line,
                            nameof(line.Words),
                            $"it says the welcome mail holds {said} {goodsName}; it holds {given}.");
                        continue;
                    }

                    var scripts = scriptsOfLine.GetValueOrDefault(line.Id, []);
                    if (scripts.Count == 0)
                        continue;

                    var dealt = scripts.SelectMany(script => AmountsIn(tables, script, type, id)).ToHashSet();
                    check.Require(
                        dealt.Contains(said),
                        line,
                        nameof(line.Words),
                        $"it counts {said} {goodsName}, and its scripts deal in "
                        + $"{(dealt.Count == 0 ? "none" : string.Join("、", dealt.Order()))}.");
                }
            }
        }
    }

    /// <summary>How many of a goods a script's hand-ins take and its rewards give.</summary>
    private static IEnumerable<int> AmountsIn(Tables tables, Script script, ItemTypeEnum type, int id)
    {
        var handedIn = script.Tasklist
            .Select(task => tables.VxScriptTask.GetOrDefault(task))
            .Where(task => task is not null && HandIns.Contains(task.Type))
            .Where(task => type == ItemTypeEnum.ITEM && task!.Param2 == id)
            .Select(task => task!.Param3);
        var rewarded = script.Rewards.Where(entry => entry.Type == type && entry.Id == id).Select(entry => entry.Num);
        return handedIn.Concat(rewarded);
    }

    /// <summary>The scripts in which each line is said: in one of their own talks or in one of their tasks'.</summary>
    private static Dictionary<long, List<Script>> ScriptsOfLines(Tables tables)
    {
        var lines = new Dictionary<long, List<Script>>();
        foreach (var script in tables.VxScript.DataList)
        {
            var talks = new[] { script.Gettalk, script.Waittalk, script.Finishtalk }.Concat(script.Tasklist
                .Select(task => tables.VxScriptTask.GetOrDefault(task)?.Talklist ?? 0));
            var lists = talks.Where(talk => talk > 0).Select(talk => tables.VxTalkList.GetOrDefault(talk));
            foreach (var talk in lists.OfType<TalkList>())
            {
                foreach (var line in LinesOf(tables, talk))
                {
                    if (!lines.TryGetValue(line, out var scripts))
                        lines[line] = scripts = [];

                    if (!scripts.Contains(script))
                        scripts.Add(script);
                }
            }
        }

        return lines;
    }

    private static IEnumerable<long> LinesOf(Tables tables, TalkList talk)
    {
        var seen = new HashSet<long>();
        var next = new Queue<long>([talk.StartLine]);
        while (next.TryDequeue(out var id))
        {
            if (id <= 0 || !seen.Add(id) || tables.VxTalk.GetOrDefault(id) is not { } line)
                continue;

            yield return id;
            next.Enqueue(line.Next);
            foreach (var jump in line.Jump)
                next.Enqueue(jump);
        }
    }

    /// <summary>Whether a text speaks of a goods: by its whole name, or by the word that the name ends in.</summary>
    private static bool Speaks(string text, string name) =>
        text.Contains(name, StringComparison.Ordinal)
        || (name.Length > HeadLength && text.Contains(name[^HeadLength..], StringComparison.Ordinal));

    private static List<(ItemTypeEnum Type, int Id, string Name)> GoodsOf(Tables tables) =>
    [
        .. tables.VxItem.DataList.Select(item => (ItemTypeEnum.ITEM, item.Id, item.Name)),
        .. tables.VxMoney.DataList.Select(money => (ItemTypeEnum.COIN, money.Id, money.Name)),
        .. tables.VxCaptain.DataList.Select(captain => (ItemTypeEnum.CAPTAIN, captain.Id, captain.Name)),
    ];

    private static int NumberOf(string text)
    {
        if (int.TryParse(text, out var plain))
            return plain;

        // Chinese numerals up to the thousands: 三, 两, 十二, 二十, 三百五.
        var (total, digit) = (0, 0);
        foreach (var c in text)
        {
            var unit = c switch { '十' => 10, '百' => 100, '千' => 1000, _ => 0 };
            if (unit > 0)
            {
                total += Math.Max(digit, 1) * unit;
                digit = 0;
            }
            else
            {
                digit = "零一二三四五六七八九".IndexOf(c) is var value and >= 0 ? value : c == '两' ? 2 : 0;
            }
        }

        return total + digit;
    }

    [GeneratedRegex("[，。？！；、]")]
    private static partial Regex Clauses();

    /// <summary>
    /// A number followed by a measure word of goods: 三块, 10张, 两桶. 个 counts people as often as goods (一个人), and
    /// 一块儿 means together, so neither is taken for a count.
    /// </summary>
    [GeneratedRegex("([0-9]+|[零一二两三四五六七八九十百千]+)(?:块|桶|张|枚|份|件|箱|匹|卷|根|袋|瓶|坛|支|把|颗|串)(?!儿)")]
    private static partial Regex Counts();
}
