/*
 * Exercises a fleet's card by handing the panel hand-built fleet data, so no such fleet has to be
 * met on the map. Both journeys make the local server refuse the attack command and count through
 * Watch what arrives there, which proves the attack was sent although it is turned down. Watch has
 * to be called before the tap, because it records only what comes later.
 */
using Lanfan.LocalServer;
using managers;
using Messages;
using module.main;
using processData;

namespace Lanfan.Journeys;

/// <summary>What the card of a fleet lets the player attack, and what it costs.</summary>
public sealed class CardJourneys
{
    private const int Pirates = 5101;
    private const string Refusal = "操作无效，请重新打开界面再试";

    [Fact]
    [Trait("Window", "true")]
    public void A_sea_fleet_shows_its_cost_in_red_without_fight_cards_and_is_attacked_all_the_same() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var sent = Watch(player, CMD.FightWithNPC);
        player.ExpectError(Refusal).World.Server.Switches.Refuse(CMD.FightWithNPC, Status.BadRequest);
        MapRoleInfoPanel.Show(new Messages.Down.SceneUserInfo
        {
            RoleId = "pirate-1",
            Name = "黑鳍海盗团",
            Foo = 1,
            TeamId = Pirates,
            Power = 3050,
            SceneInfo = new(),
            GonghaiStatus = new() { TreasuresBag = 5, ItemList = { new Messages.Down.IdNumType { Id = 9, Num = 2, Type = 1 } } },
        });
        player.WaitFor("舰队信息").Wait(0.5).Screenshot("pirates");
        // The line under the card stands on its own ground, not as an empty bar at the head of the card's bands.
        var (ground, line) = (UiSpace.ScreenBounds(player.Find("bg/noticeBack")), UiSpace.ScreenBounds(player.Find("bg/noticeTxt")));
        // Only the centre of the line has to lie on the ground; its edges may stick out.
        Assert.True(ground.Contains(line.Center), $"The ground of the closing line is at {ground}, the line at {line}.");
        Assert.Equal("1", player.Reads("cost/numTxt"));
        Assert.True(player.Sees("宝物"));
        // The shown text reads as a bare 1, so the colour is looked for in the label's raw text.
        Assert.Contains(TextStyleUtil.Red_Light, player.Find("cost/numTxt").Require<Label>().Text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(2, ShipData.GetTeamShips(Pirates).Count);

        player.Tap("攻击").WaitUntilGone("舰队信息").WaitUntil(() => sent.Count == 1);
    });

    [Fact]
    public void A_protected_player_on_the_public_sea_is_attacked_only_once_the_countdown_ends() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var sent = Watch(player, CMD.FightWithPeer);
        player.World.Server.Switches.Refuse(CMD.FightWithPeer, Status.BadRequest);
        var own = Proxies.player.vo.PlayerInfo.Roleid;
        Proxies.map.sceneData.MapId = MapData.publicSeaId;

        // Protection until 0 has long ended, so the button is missing because the fleet is the
        // player's own.
        MapRoleInfoPanel.Show(Fleet(own, 0));
        player.WaitFor("舰队信息");
        Assert.False(player.Sees("攻击"), "The own fleet cannot be attacked.");
        player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");

        // The countdown runs on the server's clock: the steps down to the empty check must finish
        // within these 3000 ms, or the tap would send the attack.
        MapRoleInfoPanel.Show(Fleet("700001", Proxies.date.GetServerNowMS() + 3000));
        player.WaitFor("保护时间剩余*");
        // Tag and placeholder must come back unchanged, as a player's name is neither markup nor a
        // format.
        Assert.Equal("<b>{0}</b>", player.Reads("MapRoleInfoPanel/bg/head/nameTxt"));
        player.ExpectError("对方正受保护").Tap("攻击").WaitUntil(() => player.Texts.Any(text => text.StartsWith("对方正受保护", StringComparison.Ordinal)));
        Assert.True(player.Sees("舰队信息"));
        Assert.Empty(sent);

        player.WaitUntilGone("保护时间剩余*").ExpectError(Refusal).Tap("攻击").WaitUntilGone("舰队信息");
        player.WaitUntil(() => sent.Count == 1);
    });

    private static Messages.Down.SceneUserInfo Fleet(string roleId, long protectedUntil) => new()
    {
        RoleId = roleId,
        Name = "<b>{0}</b>",
        Power = 2200,
        SceneInfo = new() { ShipList = { 1011 } },
        GonghaiStatus = new() { WarFreeTime = protectedUntil },
    };

    /// <summary>The requests of one command that reach the server from now on.</summary>
    private static List<string> Watch(Player player, string command)
    {
        // The caller gets the live list, which the handler goes on filling, so its count can be
        // polled.
        List<string> sent = [];
        player.World.Server.Switches.CommandReceived += received =>
        {
            if (received == command)
                sent.Add(received);
        };
        return sent;
    }
}
