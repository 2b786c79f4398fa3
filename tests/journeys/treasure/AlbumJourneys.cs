using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>The album: unlocking and raising entries with collectibles, and the bonuses the ships take.</summary>
public sealed class AlbumJourneys
{
    private const int OldChart = 2001;
    private const int Logbook = 2002;
    private const int JadeDragon = 3001;
    private const int Conch = 2011;
    private const int SeaTreasures = 2;

    [Fact]
    [Trait("Window", "true")]
    public void Entries_are_unlocked_and_raised_to_the_top_and_the_ships_grow_stronger() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Gain(Piece(OldChart, 6), Piece(Logbook, 1), Piece(JadeDragon, 1));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var power = Proxies.player.fightPower;
            // The main screen's button bears the album's own title.
            again.Tap("收藏品").WaitFor("泛黄海图").WaitFor("可解锁");
            Assert.Equal("收藏品", again.Reads("bg/titleTxt"));
            again.Wait(0.5).Screenshot("album");
            // The names read on their grounds: those of the locked entries as well as those of their quality.
            Assert.NotEqual(0, LightRedGround.TextsRead(again, again.Find("itemG/names"), "album"));
            Assert.Equal([false, true, true], TabReds(again));
            Assert.True(Proxies.red.GetRedByType(FuncType.陈列室));

            // Short of the piece: a warning, and nothing is sent.
            again.Tap("星图册").WaitFor("upBtn");
            again.ExpectError("材料不足，无法解锁");
            again.Tap("upBtn").WaitFor("材料不足，无法解锁");
            again.Wait(0.3).Screenshot("short");
            again.TapAt(Corner).WaitUntilGone("upBtn");

            again.Tap("泛黄海图").WaitFor("队伍所有船只攻击：+10");
            again.Tap("upBtn").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(OldChart) == 1);
            again.WaitFor("点击任意区域关闭窗口").WaitFor("解锁成功").Wait(0.4).Screenshot("unlocked");
            Assert.Equal("ui_unlock", again.Find("CollectionUpDonePanel/bg/title").Require<Image>().Sprite?.Name);
            CloseTop(again);

            // The same panel offers the next level, and then the one after, up to the top.
            // Each raise adds to the power: a level's row is the whole bonus at that level, so the skill of the
            // top level comes on top of the attack that the level before gave.
            again.WaitFor("队伍所有船只攻击：+24").Wait(0.3).Screenshot("level-up");
            var unlocked = Proxies.player.fightPower;
            again.Tap("upBtn").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(OldChart) == 2);
            again.WaitUntil(() => Proxies.player.fightPower > unlocked).WaitFor("升级成功");
            CloseTop(again);
            var raised = Proxies.player.fightPower;
            again.WaitFor("烈焰炮击").Tap("upBtn").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(OldChart) == 3);
            again.WaitUntil(() => Proxies.player.fightPower > raised);
            CloseTop(again);
            again.WaitFor("已达最高等级").Wait(0.3).Screenshot("top");
            again.TapAt(Corner).WaitUntilGone("已达最高等级");

            // The entry keeps its new state when the page is left and shown again.
            again.Tap("pageV/nextBtn").WaitFor("歌唱海螺").Tap("pageV/prevBtn").WaitFor("泛黄海图");
            Assert.Equal("3", again.Find("itemG/levels/item/lvTxt")!.Require<Self_Txt_UI>().Text);

            again.Tap("一键升级").WaitUntil(() => Proxies.collection.GetCollectionLvByPId(Logbook) == 1);
            again.WaitFor("1级").Wait(0.4).Screenshot("all");
            CloseTop(again);
            again.WaitUntil(() => Proxies.player.fightPower > power);
            Assert.Equal([false, false, false], TabReds(again));
            Assert.False(Proxies.red.GetRedByType(FuncType.陈列室));

            // A skill's name opens what the skill does.
            again.Tap("星图册").WaitFor("满载").Tap("满载").WaitFor("所在贸易船队的载货量提高5%。");
            again.Wait(0.3).Screenshot("skill");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_jump_opens_the_album_on_the_page_of_its_entry() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world => world.Roles.Single().Profile.Level = 11);
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            JumpUtil.StartJump(new JumpToData(JumpType.藏品, SeaTreasures, Conch));
            again.WaitFor("歌唱海螺").WaitFor("2/2");
            again.Tap("pageV/startBtn").WaitFor("泛黄海图").WaitFor("1/2");
            again.Tap("异域奇珍").WaitFor("翠玉蛟龙").WaitFor("1/1");
        });
    });

    /// <summary>The least contrast of a name as small as the album's, as light to dark.</summary>
    private const double SmallTextContrast = 4.5;

    [Fact]
    [Trait("Window", "true")]
    public void The_album_names_read_and_an_entry_is_titled_by_its_name_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Gain(Piece(OldChart, 6));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("收藏品").WaitFor("泛黄海图").WaitFor("星图册");
            WideScreens.AtEachSize(again, "album-names", width =>
            {
                // Without a window there is no picture to read.
                using var picture = again.Capture();
                if (picture is null)
                    return;

                var names = again.LabelsInSight.Where(seen => seen.Label.Node.Parent?.Name == "names").ToList();
                Assert.NotEmpty(names);
                foreach (var (label, box) in names)
                {
                    var ratio = LightRedGround.ContrastOnGround(picture, label, box);
                    Assert.True(ratio >= SmallTextContrast, $"At {width} \"{label.PlainText}\" reads at {ratio:0.0}:1.");
                }
            });

            // The entry's name stands in the title band of its window, above the parchment.
            again.Tap("星图册").WaitFor("upBtn");
            WideScreens.AtEachSize(again, "album-entry", width =>
            {
                var frame = again.Find("CollectionInfoPanel/bg");
                var (band, name) = (UiSpace.ScreenBounds(frame), UiSpace.ScreenBounds(again.Find("星图册", beside: "upBtn")));
                var bandBottom = band.Top - (Parchment * band.Height / frame.Rect.Height);
                Assert.True(name.Y >= bandBottom && name.Top <= band.Top, $"At {width} the name at {name} is not in the band over {bandBottom}.");
            });
        });
    });

    /// <summary>How far below the top of a pop-up's frame its parchment begins, in the units of the interface.</summary>
    private const float Parchment = 94;

    private static Amount Piece(int id, int count) => new(cfg.ItemTypeEnum.COLLECTION, id, count);

    private static bool[] TabReds(Player player) =>
        [.. player.Find("bg/tabG/btns")!.Children
            .Where(node => node.IsActiveSelf)
            .Select(node => node.Child(0).IsActiveSelf)];

    private static void CloseTop(Player player) => player.Wait(0.3).TapAt(Corner).Wait(0.4);

    private static Vector2 Corner => new(20, 700);
}
