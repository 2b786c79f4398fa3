using System.Globalization;
using Lanfan.LocalServer;
using managers;
using module.map;

namespace Lanfan.Journeys;

/// <summary>Jumps whose legs wait on the map: for a place on a coast, and across a fight at sea.</summary>
public sealed class JumpLegJourneys
{
    private const int HomeMap = 1;
    private const int FishingLevel = 11;

    /// <summary>The middle of the islet south of the first port: land, but close to its water.</summary>
    private static readonly Vector3 Islet = new(190, 0, -235);

    private static readonly Vector3 BehindIslet = new(205, 0, -310);

    [Fact]
    public void A_screen_that_opens_at_a_place_on_land_opens_at_the_water_next_to_it() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
            world.FindRole(number)!.SetExp(world.ExpForLevel(FishingLevel), byConsole: true));
        player.WaitUntil(() => Proxies.player.vo.Level >= FishingLevel);

        JumpUtil.StartJump(new JumpToData(JumpType.钓宝, HomeMap, Islet.X, Islet.Z));
        Assert.True(JumpUtil.isFuncJumping);
        player.WaitUntil(() => MapSteps.IsSailing).WaitFor("探测宝物", seconds: 60);
        player.WaitUntil(() => !JumpUtil.isJumping);
        Assert.False(JumpUtil.isFuncJumping);
        Assert.InRange(Vector3.Distance(player.Fleet, Islet), 1, NavMeshNode.SnapDistance);
    });

    [Fact]
    public void A_jump_cut_short_by_a_fight_goes_on_afterwards_and_ends_on_arrival() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();

        // A fight with no jump under way leaves nothing to resume.
        JumpUtil.AddFightRobEndJump();
        JumpUtil.TriggleFightRobEndJumpTo();
        Assert.False(JumpUtil.isJumping);

        JumpUtil.StartJump(new JumpToData(JumpType.到达指定位置, HomeMap, BehindIslet.X, BehindIslet.Z));
        player.WaitUntil(() => MapSteps.IsSailing).Wait(0.5);
        JumpUtil.AddFightRobEndJump();
        Proxies.map.SetPlayerStop();
        Assert.False(JumpUtil.isJumping);
        player.WaitUntilMoored();

        JumpUtil.TriggleFightRobEndJumpTo();
        Assert.True(JumpUtil.isJumping && JumpUtil.isMapJumping);

        // A screen leg that ends on the way must not end the voyage with it.
        JumpUtil.EndFuncJumping();
        Assert.True(JumpUtil.isJumping);
        player.WaitUntil(() => MapSteps.IsSailing).WaitUntil(() => !JumpUtil.isJumping, seconds: 60);
        Assert.True(Vector3.Distance(player.Fleet, BehindIslet) < 5, $"The fleet lies at {player.Fleet}.");
    });
}
