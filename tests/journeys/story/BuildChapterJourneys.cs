using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.ship;

namespace Lanfan.Journeys;

/// <summary>
/// The fog chapter's second script waits for a ship of the third grade: its row says so and opens the shipyard, and
/// the build opens the script.
/// </summary>
public sealed class BuildChapterJourneys
{
    private const int Chapter = 13;
    private const int WaitsForShip = 1302;
    private const int ThirdGradeWarShip = 1031;

    private static long RoleNumber => long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);

    private static int ScriptState() =>
        Proxies.chapter.GetChapterData(Chapter)?.RunScriptData?.ScriptId == WaitsForShip
            ? Proxies.chapter.GetChapterData(Chapter)!.RunScriptData.ScriptState
            : -1;

    [Fact]
    [Trait("Window", "true")]
    public void A_script_that_waits_for_a_third_grade_ship_leads_to_the_shipyard_and_opens_once_one_is_built() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 12).Gm("money", 1, 500000, 2, 5000)
                .Gm("item", 1001, 200, 1002, 200, 1003, 200, 1004, 200, 1005, 200).Wait(3);

            // The road to the third grade, built as far as its second.
            foreach (var blueprint in new[] { 1011, 1021 })
            {
                var count = Proxies.ship.GetShipCount(blueprint);
                Proxies.ship.SendCreateShip(blueprint, 0, 0, []);
                player.WaitUntil(() => Proxies.ship.GetShipCount(blueprint) > count);
            }

            // The fog's raiders beaten and reported, the guide's next script waits.
            var number = RoleNumber;
            player.World.Server.Run(world =>
            {
                var book = world.FindRole(number)!.Story;
                book.Claimed = [.. world.Tables.VxScript.DataList
                    .Where(row => row.Belong < Chapter || row.Id < WaitsForShip && row.Belong == Chapter).Select(row => row.Id)];
                book.Chapters.Clear();
                foreach (var before in world.Tables.VxChapter.DataList.Where(row => row.Id < Chapter))
                    book.Chapters[before.Id] = new ChapterRecord { State = (int)ChapterScriptStateType.已领取奖励 };

                book.Chapters[Chapter] = new ChapterRecord
                {
                    State = (int)ChapterScriptStateType.进行中,
                    ScriptId = WaitsForShip,
                    ScriptState = (int)ChapterScriptStateType.不可接取,
                };
                return 0;
            });
            player.WaitUntil(() => ScriptState() == (int)ChapterScriptStateType.不可接取);
            NewPlayerRoute.Dismiss(player.Wait(2));

            // The row names the ship that the script waits for, and opens the shipyard.
            if (player.Sees("目标"))
                player.Tap("剧情", beside: "目标").Wait(0.5);

            player.WaitFor("造出任意3阶船可解锁").Wait(0.5).Screenshot("01-waits");

            // The book names the same wait and offers the way to the shipyard as well.
            player.Tap("剧情", beside: "邮件").WaitFor("雾中航灯").WaitFor("立即前往").Wait(0.5).Screenshot("01-book");
            Assert.True(player.Sees("造出任意3阶船可解锁"));
            player.Tap("closeBtn").WaitUntilGone("立即前往");
            player.Tap("造出任意3阶船可解锁", beside: "taskG");
            player.WaitUntil(() => ScenePanel.panelList.OfType<CreateShipUI>().Any(ui => ui.Node.IsActive), seconds: 60);
            player.Tap("3阶").Wait(1).Tap("怒涛桨帆战船").WaitFor("船只属性").Wait(0.5).Screenshot("02-shipyard");
            player.Tap("造船", beside: "20000");
            for (var ask = 0; !player.Sees("造船成功"); ask++)
            {
                Assert.True(ask < 10, "The build never went through.");
                if (player.Sees("继续造船"))
                    player.Tap("继续造船");
                else if (player.Sees("确定"))
                    player.Tap("确定");

                player.Wait(0.5);
            }

            Assert.Equal(1, Proxies.ship.GetShipCount(ThirdGradeWarShip));

            // The build opens the script: the guide has the next word.
            player.WaitUntil(() => ScriptState() == (int)ChapterScriptStateType.可接取, seconds: 10);
            for (var close = 0; close < 5 && ScenePanel.panelList.OfType<CreateShipUI>().Any(ui => ui.Node.IsActive); close++)
                player.Tap("closeBtn").Wait(1);

            NewPlayerRoute.Dismiss(player);
            player.WaitFor("向导说墨鲸回了海盗锚地。").Wait(0.5).Screenshot("03-opens");
        });
}
