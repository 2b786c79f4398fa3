using System.Globalization;
using cfg;
using Lanfan.LocalServer;
using managers;
using module.treasure;
using processData;

namespace Lanfan.Journeys;

/// <summary>The steps with which a journey fishes for treasure on the public sea.</summary>
public static class FishingSteps
{
    private const int FishingLevel = 11;

    extension(Player player)
    {
        /// <summary>A role that may fish, with gold, whose fleet lies on the public sea at a point.</summary>
        /// <remarks>The client must have entered the game as a game master.</remarks>
        public Player PutOnPublicSea(float x, float y, int gold = 2000)
        {
            // The functions that the level opens are announced when the last screen closes, and their buttons shown once
            // that is closed.
            player.Gm("level", FishingLevel).Gm("money", MoneyId.Gold, gold);
            player.Tap("海图").Wait(1).Tap("closeBtn").WaitFor("新功能解锁").Wait(0.5);
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("新功能解锁");
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world =>
            {
                var voyage = world.FindRole(number)!.Voyage;
                (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
                voyage.SetOut(new SeaLanes.Spot(x, y), [], world.NowMs());
            });
            player.World.Server.Switches.DropConnections();
            return player.WaitFor("连接成功").WaitForMap();
        }

        /// <summary>Opens the fishing screen from the function bar.</summary>
        public Player OpenFishing() =>
            player.Tap("钓宝").WaitUntil(() => Screen is { } screen && screen.Node.IsActive).Wait(0.3);

        /// <summary>Taps the treasure of a cell of the cave, or the water where there is none.</summary>
        public Player TapCell(int index)
        {
            var cell = Screen!.Node.Find("play/cells")!.Child(index);
            return player.TapAt(UiSpace.ToScreen(cell.Find("icon")!));
        }

        /// <summary>Taps the water low on the left of the cave, where no treasure lies in the harpoon's way.</summary>
        public Player TapWater() =>
            player.TapAt(UiSpace.ToScreen(Screen!.Node.Find("play")!, new Vector2(-900, -230)));

        /// <summary>Leaves the role so many harpoons, as a day's purchases would.</summary>
        public Player SetHarpoons(int count)
        {
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world => world.FindRole(number)!.Fishing.Info.HarpoonNum = count);
            return player;
        }

        /// <summary>Makes the round's catch so many items, one of each, as the next reply will show.</summary>
        public Player SetCatch(params int[] items)
        {
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world =>
            {
                var caught = world.FindRole(number)!.Fishing.Info.TmpItemList;
                caught.Clear();
                caught.Add(items.Select((id, n) => new Messages.Down.IndexIdNumType
                {
                    Idx = n + 1,
                    Item = new Messages.Down.IdNumType { Type = (int)ItemTypeEnum.ITEM, Id = id, Num = 1 },
                }));
            });
            return player;
        }

        /// <summary>Waits until the harpoon is back and the blocker gone.</summary>
        public Player WaitForHarpoon() => player.Wait(0.2).WaitUntil(() => !Screen!.Node.Find("blocker")!.IsActive);
    }

    public static HarpoonGiftUI? Screen => ScenePanel.panelList.OfType<HarpoonGiftUI>().FirstOrDefault();

    public static Messages.Down.DiaobaoInfo State => Screen!.data.pm.data;

    /// <summary>
    /// A cell with a treasure in the middle of the floor nearest the launcher, where no other treasure stands in the
    /// harpoon's way; a throw at a cell further out may strike one nearer on its way.
    /// </summary>
    public static int ClearTreasure() => ((int[])[20, 21, 19, 22]).First(index => State.Cave[index] is { Capture: false, RewardId: > 0 });

    /// <summary>Taps a slot of a row of the settling view: "getRow" for the catch, "holdRow" for the box.</summary>
    public static Vector2 Slot(string row, int index) =>
        UiSpace.ScreenBounds(Screen!.Node.Find($"bg/endChooseV/{row}/view/content/frames")!.Child(index)).Center;

    /// <summary>What the slots of the box show: the item of each picture, 0 for an empty one.</summary>
    public static List<int> HoldPictures()
    {
        var faces = Screen!.Node.Find("bg/endChooseV/holdRow/view/content/faces")!;
        return [.. faces.Children.Select(face => face.IsActive && face.Get<Image>()?.Sprite is { } picture
            ? ProcessData.tables.VxItem.DataList.First(item => item.Icon == picture.Name).Id : 0)];
    }

    /// <summary>A cell of the quick transfer's grid.</summary>
    public static Vector2 TransferCell(int index) => UiSpace.ScreenBounds(Panel.panelList.OfType<HarpoonGiftTransferPanel>()
        .First().Node.Find("bg/grid/view/content/frames")!.Child(index)).Center;

    public static (float X, float Y) Target(int stageId)
    {
        var point = SeaTreasureData.GetHighSeastage(stageId).Targetpos[0];
        return (point.X, point.Y);
    }
}
