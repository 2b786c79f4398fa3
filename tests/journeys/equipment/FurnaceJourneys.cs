using Lanfan.LocalServer;
using managers;
using module.equip;

namespace Lanfan.Journeys;

/// <summary>The furnace: making equipment, collectibles and trade materials.</summary>
public sealed class FurnaceJourneys
{
    private const int Figurehead = 6001;
    private const int Iron = 1003;
    private const int RefiningSand = 9003;
    private const int Compass = 1001;
    private const int Sextant = 1002;

    [Fact]
    [Trait("Window", "true")]
    public void The_furnace_makes_equipment_collectibles_and_refuses_what_is_short() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            role.Profile.Level = 7;
            role.Purse.Balances[MoneyId.Silver] = 100_000;
            role.Bag.Items.Clear();
            role.Gain(Amount.Item(Iron, 16), Amount.Item(RefiningSand, 6), new Amount(cfg.ItemTypeEnum.COLLECTION, Compass, 3));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            again.Tap("熔炉").WaitFor("破浪套装").WaitFor("海豚船首像");
            again.Wait(0.5).Screenshot("furnace");
            var furnace = ScenePanel.GetLiveScenePanels().OfType<EquipUI>().Single();
            Assert.Equal([true, true, true, false], furnace.synTab2Reds!);

            again.Tap("selectNumV/addBtn").WaitUntil(() => again.Find("selectNumV/numTxt")!.Require<Self_Txt_UI>().Text == "2");
            again.Tap("synContentV/mBtn").WaitFor("*合成成功").WaitUntil(() => Noticed("成功合成装备"));
            again.WaitUntil(() => Proxies.item.GetItemCountByPId(Figurehead) == 2);
            again.Wait(0.3).Screenshot("made");
            again.TapAt(Corner).Wait(0.5);
            Assert.Equal((0L, 0L), (Proxies.item.GetItemCountByPId(Iron), Proxies.item.GetItemCountByPId(RefiningSand)));
            // Only the tab on screen is checked again: the ship materials keep their dot though the iron is gone.
            Assert.Equal([false, true, true, false], furnace.synTab2Reds!);

            again.Tap("藏品").WaitFor("黄铜六分仪");
            again.Tap("synContentV/mBtn").WaitFor("*合成成功").WaitUntil(() => Noticed("成功合成收藏品"));
            again.WaitUntil(() => Proxies.collection.GetCountById(Sextant) == 1);
            again.TapAt(Corner).Wait(0.5);

            // With too little, the furnace warns and asks for nothing.
            again.Tap("贸易材料").WaitFor("商会火漆");
            again.ExpectError("材料不足，无法合成");
            again.Tap("synContentV/mBtn").WaitFor("材料不足，无法合成");
            again.Wait(0.3).Screenshot("short");
        });
    });

    private static Vector2 Corner => new(20, 700);

    private static bool Noticed(string text) => Proxies.notice.GetChatList(ChatType.Sys).Any(line => line.Des.Contains(text));
}
