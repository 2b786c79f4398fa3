/*
 * Passes small fight records to BattleProxy.TakeIn and checks the state derived from them, then
 * what ExitBattle clears. TakeIn expects the previous fight to have been left first and logs an
 * error otherwise. The last test covers the time scale and the pool of fire effects.
 */
using aot.service;
using managers;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the battle proxy makes of a record as it takes it in, and what it forgets afterwards.</summary>
public sealed class BattleProxyTests : TablesTest
{
    private readonly BattleProxy proxy = new();

    public BattleProxyTests()
    {
        if (Model.conn is null)
            Model.InitConn(() => { }, () => { });
    }

    /// <summary>
    /// Foo set to 1 is what marks the fighter as an NPC, with FooId as its team; Player leaves both
    /// at 0.
    /// </summary>
    private static Down.Fighter Npc(int id, int team) => new() { Id = id, Foo = 1, FooId = team };

    private static Down.Fighter Player(int id) => new() { Id = id };

    /// <summary>
    /// Team 9002 gives 8 and team 9001 gives nothing, leaving the initial -1. In the fourth case
    /// 9001 comes second and does not reset the 8 that the first fighter's team has set.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1f)]
    [InlineData(0, 9001, -1f)]
    [InlineData(0, 9002, 8f)]
    [InlineData(9002, 9001, 8f)]
    [InlineData(9001, 9002, 8f)]
    public void An_npc_team_sets_the_skip_time_and_fighter2s_team_has_the_last_word(int team1, int team2, float skip)
    {
        proxy.TakeIn(new Down.Pk
        {
            Fighter1 = team1 == 0 ? Player(7) : Npc(7, team1),
            Fighter2 = team2 == 0 ? Player(8) : Npc(0, team2),
        });

        Assert.Equal(skip, proxy.BattleEndTime);
        Assert.Equal("Normal", proxy.SceneName);
    }

    [Fact]
    public void A_record_taken_in_over_another_drops_the_old_one_and_says_so()
    {
        var first = new Down.Pk { Fighter1 = Player(7), Fighter2 = Player(8), ActList = { new Down.ActInfo { Type = 9, Roundnum = 1 } } };
        proxy.TakeIn(first);
        proxy.TakeIn(new Down.Pk { Fighter1 = Player(7), Fighter2 = Player(8) });

        // No ExitBattle came between the two records, hence the error. The first record's round
        // list is gone instead of being kept in front of the second's.
        Assert.Equal(["战斗非正常结束! "], TakeErrors());
        Assert.Empty(proxy.ActLists);
        // The second record has no actions, so these three effects are listed for any fight,
        // whatever its attacks.
        Assert.Equal([2000001, 3000001, 3000002], proxy.BulletEffectIdList);
    }

    [Fact]
    public void Leaving_a_watched_fight_forgets_it_and_its_mode()
    {
        proxy.pkType = PkType.Replay;
        proxy.TakeIn(new Down.Pk { Fighter1 = Player(7), Fighter2 = Player(8), WinId = 7 });
        Assert.True(proxy.IsPlayer1Win());

        proxy.ExitBattle(null);
        Assert.False(proxy.BattleInProgress);
        Assert.Null(proxy.Data);
        Assert.Empty(proxy.FireEffectPool);
        // Leaving a replay resets the mode as well, unlike the PVE fight below.
        Assert.Equal(BattleProxy.NoPkType, proxy.pkType);

        // Other modes are left for the next fight, which may come without one.
        proxy.pkType = PkType.PVE;
        proxy.TakeIn(new Down.Pk { Fighter1 = Player(7), Fighter2 = Player(8) });
        proxy.ExitBattle(null);
        Assert.Equal(PkType.PVE, proxy.pkType);
    }

    [Fact]
    public void The_interval_multiplier_stores_the_reciprocal_and_a_pool_waits_for_its_effect()
    {
        // The setter inverts what it is given, so the property does not read back the value
        // written: 2 becomes 0.5.
        proxy.UITimeScale = 2;
        Assert.Equal(0.5f, proxy.UITimeScale);

        proxy.TakeIn(new Down.Pk { Fighter1 = Player(7), Fighter2 = Player(8) });
        Assert.Null(proxy.GetFireEffectPool(BattleProxy.DefaultFireEffect));

        var flash = new Node("flash");
        // A lookup gives null until an effect is added. The first one afterwards hands out the
        // added node itself, and since that node is not returned, the next must give a different
        // one.
        proxy.AddFireEffect(BattleProxy.DefaultFireEffect, flash);
        Assert.Same(flash, proxy.GetFireEffectPool(BattleProxy.DefaultFireEffect));
        Assert.NotSame(flash, proxy.GetFireEffectPool(BattleProxy.DefaultFireEffect));
    }
}
