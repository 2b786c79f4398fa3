using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>Strengthening a piece from the bag: materials chosen by hand and at once, a risky try, a failure, the top.</summary>
public sealed class StrengthenJourneys
{
    private const int Figurehead = 6001;
    private const int Whetstone = 9001;
    private const int Hammer = 9002;
    private const int QuenchOil = 9004;
    private const int Anvil = 9005;

    [Fact]
    [Trait("Window", "true")]
    public void A_piece_is_strengthened_with_materials_fails_a_risky_try_and_reaches_the_top() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Bag.Items.Clear();
            role.Gain(Amount.Item(Figurehead), Amount.Item(Whetstone), Amount.Item(Hammer), Amount.Item(QuenchOil, 2), Amount.Item(Anvil, 3));
            role.Bag.Items.Find(item => item.ConfigId == Figurehead)!.Level = 3;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            Proxies.menu.OpenItemBag();
            again.Tap("装备").WaitFor("海豚船首像*");
            again.Tap("equipInfoV/btn").WaitFor("装备强化").WaitFor("强化成功率：55%*");
            again.Wait(0.4).Screenshot("strengthen");

            // By hand: the picker lists the held materials, the best first, and starts from the slots.
            again.TapAt(UiSpace.ToScreen(again.Find("nextG/iconG/frames")!.Child(0))).WaitFor("添加强化材料：").WaitFor("+50%");
            again.Wait(0.3).Screenshot("materials");
            again.Tap("确定").WaitUntilGone("添加强化材料：");

            // At once: the hammer, both oils and the whetstone bring it to exactly certain.
            again.Tap("一键添加").WaitFor("强化成功率：100%");
            again.Tap("nextG/mBtn").WaitFor("强化成功，强化等级+1");
            again.WaitUntil(() => Level() == 4);
            Assert.Equal((0L, 0L, 0L, 3L), (Count(Hammer), Count(QuenchOil), Count(Whetstone), Count(Anvil)));

            // Below half the player is warned first; the try fails and costs a level.
            again.WaitFor("强化成功率：40%*");
            again.Tap("nextG/mBtn").WaitFor("本次强化成功率降低*").Wait(0.3).Screenshot("risky");
            again.ExpectError("强化失败，强化等级-1");
            using (again.World.Server.Switches.Decide(new Unlucky()))
                again.Tap("确定").WaitFor("强化失败，强化等级-1").WaitUntil(() => Level() == 3);

            again.Tap("一键添加").WaitFor("强化成功率：100%").Tap("nextG/mBtn").WaitUntil(() => Level() == 4);
            again.Tap("一键添加").WaitFor("强化成功率：100%").Tap("nextG/mBtn").WaitUntil(() => Level() == 5);
            again.WaitFor("已强化至最高等级");
            Assert.False(again.Sees("一键添加"));
            again.Wait(2.5).Screenshot("top");
        });
    });

    private static int Level() => Proxies.item.itemDataList.Single(vo => vo.CItem?.Id == Figurehead).Item.Level;

    private static long Count(int item) => Proxies.item.GetItemCountByPId(item);

    /// <summary>Draws that always come out highest, so that any chance short of certain fails.</summary>
    private sealed class Unlucky : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }
}
