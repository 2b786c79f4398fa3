using cfg;
using Lanfan.LocalServer;
using managers;
using module.ani;
using module.equip;
using module.trade;
using module.ui;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The furnace with its take-apart, refining and strengthening, the cores' pop-ups, the furnace's reset, a core's rise
/// and the album's entries at the three sizes of <see cref="ScreenSizeJourneys"/>.
/// </summary>
public sealed class WorkshopScreenSizeJourneys
{
    private const int BigWarShip = 1051;
    private const string BigWarShipName = "金狮盖伦战船";
    private const int WarCore = 14001;
    private const int CoreDust = 15001;
    private const int Figurehead = 6001;
    private const int OldChart = 2001;
    private const int RoughSail = 6016;

    /// <summary>Three entries of the album's second case, unlocked one at each size.</summary>
    private static readonly (int Id, string Name)[] Entries = [(OldChart, "泛黄海图"), (Logbook, "船长日志"), (2003, "星图册")];
    private static readonly Vector2 Corner = new(20, 20);

    private const int Logbook = 2002;

    /// <summary>The raises, each to the level given, at each size; the last of each entry costs two rows.</summary>
    private static readonly ((int Width, int Height) Size, int Entry, int Level)[] Raises =
    [
        (ScreenSizeJourneys.Sizes[0], OldChart, 2), (ScreenSizeJourneys.Sizes[1], OldChart, 3),
        (ScreenSizeJourneys.Sizes[2], Logbook, 2), (ScreenSizeJourneys.Sizes[2], Logbook, 3),
    ];

    private static Player AtEverySize(Player player, string name, Action<int>? check = null) =>
        ScreenSizeJourneys.AtEverySize(player, name, check: check);

    /// <summary>While the change of power shows under a window, the rows of costs and gains keep off it.</summary>
    private static Player RowsClearOfPower(Player player)
    {
        var together = false;
        for (var frame = 0; frame < 90; frame++)
        {
            var rows = Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive).ToList() ?? [];
            if (module.ui.PowerChangeAni.instance?.Node.Find("content") is { IsActive: true } power && rows.Count > 0)
            {
                together = true;
                var counter = UiSpace.ScreenBounds(power.Find("curPower")!);
                foreach (var box in rows.Select(UiSpace.ScreenBounds))
                    Assert.False(box.Overlaps(counter), $"A row at {box} lies on the power {counter}.");
            }

            player.WaitFrames(1);
        }

        Assert.True(together, "The rows and the change of power were not seen together.");
        return player;
    }

    private static bool EntryOpen() => Node.FindActive("CollectionInfoPanel(Clone)/bg") is not null;

    /// <summary>The album's tabs, the pager's buttons, the entries' names and the button that raises them all.</summary>
    private static List<Node> AlbumControls()
    {
        var album = Node.FindActive("CollectionUI(Clone)/bg")!;
        return [.. new[] { "tabG/btns", "pageV", "itemG/names" }
            .SelectMany(part => album.Find(part)!.Children.Where(child => child.IsActive))
            .Append(album.Find("upAllBtn")!)];
    }

    /// <summary>What a line, a row or a control draws: its picture, or else the box around its children's.</summary>
    private static Rect Drawn(Node node)
    {
        if (node.Get<Graphic>() is not null)
            return UiSpace.ScreenBounds(node);

        var boxes = node.Children.Where(child => child.IsActive).Select(Drawn).ToList();
        return boxes.Count == 0
            ? UiSpace.ScreenBounds(node)
            : Rect.FromCorners(
                boxes.Aggregate(boxes[0].Min, (min, box) => Vector2.Min(min, box.Min)),
                boxes.Aggregate(boxes[0].Max, (max, box) => Vector2.Max(max, box.Max)));
    }

    /// <summary>
    /// While the toasts and the change of power that come with the album's pop-up show, none lies on a control of the
    /// album, nor on another; after a raise, its rows of costs and gains keep off the change of power as well.
    /// </summary>
    /// <param name="withPower">Whether the entry adds to the fleet's power, as the old chart's levels do.</param>
    private static void ClearOfTheAlbum(Player player, int width, string name, bool withPower)
    {
        var (toasts, powers, rows) = (0, 0, 0);
        var pictured = false;
        var controls = AlbumControls();
        List<Rect> last = [];
        for (var frame = 0; frame < 150; frame++)
        {
            var toast = WarmUI.instance!.Node.Children.Where(line => line.IsActive).Select(Drawn).ToList();
            var power = module.ui.PowerChangeAni.instance?.Node.Find("content") is { IsActive: true } counter
                ? UiSpace.ScreenBounds(counter)
                : (Rect?)null;
            var costs = Node.FindActive("aniT/row0")?.Parent!.Children.Where(row => row.IsActive).Select(Drawn).ToList()
                ?? [];
            (toasts, powers, rows) = (toasts + toast.Count, powers + (power is null ? 0 : 1), rows + costs.Count);
            // What still rises to its place, or grows into it, is looked at once it stands.
            var floating = toast.Concat(costs).Concat(power is { } shown ? [shown] : []).ToList();
            var standing = floating.Where(last.Contains).ToList();
            last = floating;
            foreach (var piece in standing)
            {
                foreach (var control in controls)
                {
                    var box = Drawn(control);
                    Assert.False(box.Overlaps(piece), $"At {width} {piece} lies on {control.Path} ({box}).");
                }
            }

            if (power is { } strip && standing.Contains(strip))
            {
                foreach (var piece in toast.Concat(costs).Where(standing.Contains))
                    Assert.False(piece.Overlaps(strip), $"At {width} {piece} lies on the change of power at {strip}.");
            }

            if (!pictured && (power is not null || !withPower) && toast.Count + costs.Count > 0
                && floating.All(standing.Contains))
            {
                player.Screenshot($"album-{name}-{width}-floating");
                pictured = true;
            }

            player.WaitFrames(1);
        }

        Assert.True(toasts + rows > 0, $"At {width} no toast nor row of costs was seen.");
        Assert.True(powers > 0 || !withPower, $"At {width} the change of power was not seen.");
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_reset_the_risen_core_and_the_album_entries_fit_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 11;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            var ship = role.SeatWarShip(BigWarShip);
            role.Gain(
                Amount.Item(WarCore), Amount.Item(CoreDust, 25), Amount.Item(Figurehead),
                new Amount(cfg.ItemTypeEnum.COLLECTION, OldChart, 6), new Amount(cfg.ItemTypeEnum.COLLECTION, Logbook, 6),
                new Amount(cfg.ItemTypeEnum.COLLECTION, 2003, 1));
            var core = role.Bag.Items.Find(item => item.ConfigId == WarCore)!;
            (core.Level, core.ShipId) = (1, ship.Id);
            role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Level = 3;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            ClickThroughJourneys.CloseAll(again);

            Proxies.menu.OpenEquipUI(new EquipUIData { openTabIdx = 1, resetMode = true });
            AtEverySize(again.WaitFor("未选择装备").WaitFor("1、重置会将装备强化等级归零*").Wait(0.5), "furnace-reset");
            again.TapAt(UiSpace.ToScreen(again.Find("content/frames").Child(0))).WaitFor("资源返还");
            AtEverySize(again.Wait(0.5), "furnace-reset-piece");
            again.Tap("mbtn").WaitFor("重置成功");
            AtEverySize(again.Wait(0.5), "furnace-reset-done");
            ClickThroughJourneys.CloseAll(again);

            again.Tap("阵型").WaitFor("阵型设置");
            again.Tap(BigWarShipName, beside: "shipList/view/content/items/btn(Clone)").Tap("核心");
            again.Tap("slot0/coreFace").WaitFor("强化").Tap("强化").WaitFor("核心升级");
            again.Tap("nextG/mBtn").WaitFor("升级成功");
            AtEverySize(RowsClearOfPower(again), "core-risen");
            ClickThroughJourneys.CloseAll(again);

            // Each unlock, at one size each, and raises at every size: what comes with them keeps off the album's
            // controls. An unlock costs one row; a raise one or two, and it changes the power.
            again.Tap("收藏品").WaitFor("泛黄海图");
            foreach (var ((width, height), (entry, name)) in ScreenSizeJourneys.Sizes.Zip(Entries))
            {
                again.Resize(width, height).Wait(0.6).Tap(name).WaitUntil(EntryOpen).Wait(0.5).Tap("upBtn");
                again.WaitUntil(() => Proxies.collection.GetCollectionLvByPId(entry) == 1);
                again.WaitFor("点击任意区域关闭窗口");
                ClearOfTheAlbum(again, width, "unlocked", withPower: entry == OldChart);
                again.TapAt(Corner).Wait(0.5).Tap("closeBtn", beside: "upBtn").WaitUntil(() => !EntryOpen());
            }

            foreach (var (((width, height), entry, level), step) in Raises.Select((raise, step) => (raise, step)))
            {
                var name = Entries.Single(shown => shown.Id == entry).Name;
                again.Resize(width, height).Wait(0.6).Tap(name).WaitUntil(EntryOpen).Wait(0.5).Tap("upBtn");
                again.WaitUntil(() => Proxies.collection.GetCollectionLvByPId(entry) == level);
                ClearOfTheAlbum(again.WaitFor("点击任意区域关闭窗口"), width, $"raised-{level}", withPower: true);
                if (step < Raises.Length - 1)
                    again.TapAt(Corner).Wait(0.5).Tap("CollectionInfoPanel/bg/closeBtn").WaitUntil(() => !EntryOpen());
            }

            // The pop-up's closing line stands on no entry's name: where it is not on the frame's parchment, it lies on
            // none of them; on the parchment, the names lie under the frame.
            AtEverySize(again.Wait(1), "album-raised", check: width =>
            {
                var line = UiSpace.ScreenBounds(again.Find("点击任意区域关闭窗口"));
                var frame = UiSpace.ScreenBounds(again.Find("CollectionUpDonePanel/bg"));
                if (line.X >= frame.X && line.Right <= frame.Right && line.Y >= frame.Y && line.Top <= frame.Top)
                    return;

                foreach (var name in AlbumControls().Where(name => name.Parent!.Name == "names"))
                {
                    var box = UiSpace.ScreenBounds(name);
                    Assert.False(box.Overlaps(line), $"At {width} the line at {line} covers {name.Path}.");
                }
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_furnace_take_apart_page_keeps_its_pager_off_the_grid_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Bag.Items.Clear();
            role.Gain([.. Enumerable.Repeat(Amount.Item(RoughSail), 30)]);
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("熔炉").WaitFor("破浪套装").Tap("分解").WaitFor("未选择装备");
            again.TapAt(UiSpace.ToScreen(Node.FindActive("EquipUIContent2V(Clone)/content/frames")!.Child(0))).WaitFor("粗麻横帆");
            WideScreens.AtEachSize(again, "furnace-take-apart", width =>
            {
                var view = Node.FindActive("EquipUIContent2V(Clone)")!;
                var pager = UiSpace.ScreenBounds(view.Find("pageV")!);
                var cells = view.Find("content/frames")!.Children.Where(cell => cell.IsActive).Append(view.Find("content/select")!);
                foreach (var cell in cells)
                {
                    var box = UiSpace.ScreenBounds(cell);
                    Assert.False(box.Overlaps(pager), $"At {width} the pager at {pager} lies on {cell.Name} at {box}.");
                }

                // The chosen piece's frame in the detail is of its quality, as its cell and its name are.
                Assert.Equal(view.Find("content/frames")!.Child(0).Require<Image>().Sprite, view.Find("resolveV/bg1")!.Require<Image>().Sprite);
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_furnace_its_pop_ups_and_the_cores_fit_every_size() => Journey.Run(player =>
    {
        Journey.Stage("furnace", () =>
        {
            ScreenSizeJourneys.EnterWithGoodsAtLevelTwelve(player);
            Proxies.menu.OpenEquipUI();
            AtEverySize(player.WaitFor("破浪套装").WaitFor("海豚船首像").Wait(0.5), "furnace", check: width =>
                IconsClearOfBands(player, width));
            player.Tap("分解").WaitFor("批量分解");
            AtEverySize(player.Wait(0.5), "furnace-apart");
            player.Tap("精炼").WaitFor("集齐2件套装部件可激活精炼");
            AtEverySize(player.Wait(0.5), "furnace-refine");

            // The pop-ups over the furnace keep their closing lines clear of its labels, which the shade only dims.
            var made = new Messages.Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = 3, Num = 1 };
            SynCompleteDonePanel.Show(new() { type = SynCompleteDonePanelData.Synthesis, synDoneItem = made });
            AtEverySize(player.WaitFor("【*】合成成功").Wait(0.6), "furnace-made", check: width =>
                HintOnItsOwnGround(player, nameof(SynCompleteDonePanel), width));
            player.TapAt(Corner).WaitUntilGone("【*】合成成功");
            ContentPanel.Show(new() { title = "说明", des = "1、精炼需要集齐套装部件" });
            AtEverySize(player.WaitFor("1、精炼需要集齐套装部件").Wait(0.6), "furnace-help", check: width =>
            {
                HintOnItsOwnGround(player, nameof(ContentPanel), width);
                GainClearOfTheHint(player, nameof(ContentPanel), width);
            });
            player.TapAt(Corner).WaitUntilGone("1、精炼需要集齐套装部件");
            TradeSellCompletePanel.Show(new() { sellData = new() });
            AtEverySize(player.WaitFor("总利润：*").Wait(0.6), "furnace-sale", check: width =>
                GainClearOfTheHint(player, nameof(TradeSellCompletePanel), width));
            player.TapAt(Corner).WaitUntilGone("总利润：*");
            player.Tap("closeBtn").WaitUntilGone("集齐2件套装部件可激活精炼");
        });

        Journey.Stage("strengthening and cores", () =>
        {
            EquipLvUpPanel.Show(new() { equipSnId = Held(6001).Item.Id });
            AtEverySize(player.WaitFor("装备强化").Wait(0.5), "strengthen");
            player.TapAt(UiSpace.ToScreen(player.Find("nextG/iconG/frames")!.Child(0))).WaitFor("添加强化材料：");
            AtEverySize(player.Wait(0.5), "strengthen-materials");
            player.Tap("确定").WaitUntilGone("添加强化材料：").Tap("closeBtn").WaitUntilGone("装备强化");
            CoreLevelUpPanel.Show(new() { itemVo = Held(14001) });
            AtEverySize(player.WaitFor("核心升级").Wait(0.5), "core");
            player.Tap("closeBtn").WaitUntilGone("核心升级");
            CorePartWishPanel.Show(new() { itemVo = Held(14011) });
            AtEverySize(player.WaitFor("当前属性").Wait(0.5), "part");
            player.Tap("closeBtn").WaitUntilGone("当前属性");
        });
    });

    /// <summary>The picture of each thing in the furnace's list stands beside its row's quality band, not on it.</summary>
    private static void IconsClearOfBands(Player player, int width)
    {
        var list = player.Find("content1").SelfAndDescendants().First(node => node.Name == "itemG");
        var (buttons, faces) = (list.Find("view/content/btns")!, list.Find("view/content/faces")!);
        var rows = 0;
        for (var i = 0; i < Math.Min(buttons.ChildCount, faces.ChildCount); i++)
        {
            var (band, icon) = (buttons.Child(i).Child(1), faces.Child(i).Child(0));
            if (!band.IsActive || !icon.IsActive)
                continue;

            rows++;
            var (bandBox, iconBox) = (UiSpace.ScreenBounds(band), UiSpace.ScreenBounds(icon));
            Assert.False(bandBox.Overlaps(iconBox), $"At {width} row {i}'s picture {iconBox} lies on its band {bandBox}.");
        }

        Assert.NotEqual(0, rows);
    }

    /// <summary>Solid enough, as a share of full cover, for the ground of a line to hide what lies behind it.</summary>
    private const float SolidGround = 0.9f;

    /// <summary>
    /// A pop-up's closing line, which lies beside its window over whatever screen is behind, stands on a solid ground
    /// of the pop-up's own under every letter, so that no text of the screen behind runs into it.
    /// </summary>
    internal static void HintOnItsOwnGround(Player player, string window, int width)
    {
        var frame = player.Find($"{window}(Clone)/bg");
        var hint = frame.Find("noticeTxt")!.Require<Label>();
        var letters = Enumerable.Range(0, hint.CharacterCount).Select(hint.CharacterAt)
            .Where(character => character.IsVisible).ToList();
        Assert.NotEmpty(letters);
        foreach (var spot in new[] { letters[0], letters[letters.Count / 2], letters[^1] }
                     .Select(character => UiSpace.ToScreen(hint.Node, character.Bounds.Center)))
        {
            var behind = UiHits.ShownAt(spot).SkipWhile(shown => shown != hint).Skip(1);
            var ground = behind.FirstOrDefault(shown => shown is not Label
                && shown.Alpha * OpacityGroup.OpacityOf(shown.Node) >= SolidGround);
            Assert.True(
                ground is not null && ground.Node.IsWithin(frame) && !behind.TakeWhile(shown => shown != ground).Any(),
                $"At {width} the line \"{hint.PlainText}\" at {spot} stands on {ground?.Node.Path ?? "nothing"}.");
        }
    }

    /// <summary>
    /// A row of gains that comes while a pop-up is open keeps off the pop-up's closing line, and off the money bar
    /// where the silver just earned shows, for the whole of its life, from when it slides in to when it has risen.
    /// </summary>
    private static void GainClearOfTheHint(Player player, string window, int width)
    {
        var frame = player.Find($"{window}(Clone)/bg");
        var hint = UiSpace.ScreenBounds(frame.Find("noticeBack")!);
        var bar = CurrencyV.instance!.Node.Find("group/grounds")!.Children.Where(pill => pill.IsActive)
            .Select(UiSpace.ScreenBounds).ToList();
        Assert.NotEmpty(bar);
        Proxies.ani.ShowPropAni(new PropItemData { type = PropAniType.GET, intro = "获得火漆印章x1" });
        var seen = 0;
        for (var frames = 0; frames < 150; frames++)
        {
            player.WaitFrames(1);
            var rows = Node.FindActive("aniT/row0")?.Parent!;
            if (rows is null || OpacityGroup.OpacityOf(rows) <= 0)
                continue;

            if (seen == 0)
                player.Wait(0.5).Screenshot($"{window}-gain-{width}");

            foreach (var row in rows.Children.Where(row => row.IsActive).Select(UiSpace.ScreenBounds))
            {
                seen++;
                Assert.False(row.Overlaps(hint), $"At {width} the row of gains at {row} lies on the closing line {hint}.");
                foreach (var pill in bar)
                    Assert.False(row.Overlaps(pill), $"At {width} the row of gains at {row} lies on the bar at {pill}.");
            }
        }

        Assert.NotEqual(0, seen);
        player.WaitUntil(() => Node.FindActive("aniT/row0") is null);
    }

    private static ItemVo Held(int item) => Proxies.item.itemDataList.First(vo => vo.CItem?.Id == item);
}
