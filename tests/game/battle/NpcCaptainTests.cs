using managers;
using processData;

namespace Lanfan.Game.Tests;

/// <summary>The captains that the NPC fleets show in the battle's head bar and banner, and on their ships.</summary>
public sealed class NpcCaptainTests : TablesTest
{
    [Fact]
    public void Every_npc_fleet_has_a_captain_of_its_own_who_is_neither_the_player_nor_one_for_hire()
    {
        var player = new[] { UIResData.GetSexHead(0), UIResData.GetSexBody(0) };
        var forHire = ProcessData.tables.VxCaptain.DataList.SelectMany(row => new[] { row.Head, row.Half }).ToHashSet();
        // The rank match's made-up rivals stand for players, whose ships are sailed by captains from the tavern.
        var rivals = ProcessData.tables.VxBattleGroup.DataList.SelectMany(group => group.Npclist).ToHashSet();
        var teams = ProcessData.tables.VxTeam.DataList
            .Where(team => team.Shipsn > 0 && !rivals.Contains(team.Id))
            .ToList();
        Assert.NotEmpty(teams);
        foreach (var team in teams)
        {
            var faces = new[] { NpcData.GetNPCHead(team.Id), NpcData.GetNPCTeamBody(team.Id) }
                .Concat(team.SingleShip.Where(id => id > 0).Select(id => ProcessData.tables.VxSingleShip.Get(id).Face))
                .ToList();
            Assert.All(faces, face => Assert.False(
                player.Contains(face) || forHire.Contains(face), $"{team.Name} shows {face}"));
        }

        // Bands of raiders are told apart by their captains.
        Assert.True(teams.Select(team => team.Shipsn).Distinct().Count() >= 8);
    }
}
