using cfg;
using processData;

namespace Lanfan.Content;

/// <summary>What dialogues, battles and the challenge screens take for granted.</summary>
internal static class PlayRules
{
    /// <summary>Speakers below this stand for nobody and for the player.</summary>
    private const int FirstNpcSpeaker = 2;

    /// <summary>The speaker of a line is a side of the chat: none, the left figure or the right one.</summary>
    private const int LastSide = 2;

    public static void Check(RowChecker check)
    {
        foreach (var line in check.Tables.VxTalk.DataList)
        {
            CheckSpeaker(check, line, line.Npc1, nameof(line.Npc1));
            CheckSpeaker(check, line, line.Npc2, nameof(line.Npc2));
            // A figure's id in its place would name nobody: no banner, and both portraits grey.
            check.Require(
                line.Talknpc is >= 0 and <= LastSide,
                line,
                nameof(line.Talknpc),
                "it is the side that speaks: 0 none, 1 the left figure, 2 the right one.");
        }

        foreach (var effect in check.Tables.VxFightEffect.DataList.Where(effect => effect.Initshow.Count > 1))
        {
            check.Require(
                effect.EffectParam.Count > 1,
                effect,
                nameof(effect.Initshow),
                "a second EffectParam must say when the second Initshow plays.");
        }

        foreach (var route in check.Tables.VxEndlessType.DataList)
        {
            var numbers = check.Tables.VxEndlessBarrier.DataList
                .Where(barrier => barrier.Belong == route.Id)
                .Select(barrier => barrier.Num);
            check.Require(
                numbers.SequenceEqual(Enumerable.Range(1, Math.Max(route.Barriernum, 0))),
                route,
                nameof(route.Barriernum),
                $"its EndlessBarrier rows must be numbered from 1 to {route.Barriernum}.");
        }

        // A shop writes the goods' name in its Quality's colour around the frame of the item it gives; the bag and
        // the chat show that item in the item's own colour, so the two must agree.
        foreach (var goods in check.Tables.VxShopGoods.DataList)
        {
            if (goods.Rewards is not [{ Type: ItemTypeEnum.ITEM } first, ..]
                || check.Tables.VxItem.GetOrDefault(first.Id) is not { } item)
                continue;

            check.Require(
                goods.Quality == item.Quality,
                goods,
                nameof(goods.Quality),
                $"it must be {item.Quality}, the quality of Item {item.Id} that it gives.");
        }

        foreach (var script in check.Tables.VxScript.DataList.Where(script => script.AutoReceive == 1))
            check.Require(script.Getjump.Count > 0, script, nameof(script.AutoReceive), "it needs a Getjump to set out by.");

        // A task's fleets stand at their team's places at sea; without one there is none to beat.
        foreach (var task in check.Tables.VxScriptTask.DataList.Where(task => task.Type == ScriptTaskType.pk2))
        {
            var isPlaced = check.Tables.VxTeam.DataMap.GetValueOrDefault((int)task.Param1) is { Bornpos.Count: > 0 };
            check.Require(isPlaced, task, nameof(task.Param1), $"Team {task.Param1} needs a Bornpos for its fleets.");
        }

        // A ship that can be fought fights with its own attributes; without them it falls to the first shot.
        foreach (var ship in check.Tables.VxSingleShip.DataList.Where(ship => ship.FightValue > 0))
        {
            check.Require(
                ship is { Hp: > 0, Atk: > 0 },
                ship,
                nameof(ship.FightValue),
                "a ship with a FightValue needs the Hp and Atk that it fights with.");
        }

        foreach (var hunter in check.Tables.VxTreasureTask.DataList)
        {
            var isPlaced = check.Tables.VxTeam[hunter.Teamid].Bornpos.Count > 0;
            check.Require(isPlaced, hunter, nameof(hunter.Teamid), $"Team {hunter.Teamid} needs a Bornpos.");
        }
    }

    private static void CheckSpeaker(RowChecker check, Talk line, int speaker, string field)
    {
        var exists = speaker < FirstNpcSpeaker || check.Tables.VxScriptNPC.DataMap.ContainsKey(speaker);
        check.Require(exists, line, field, $"there is no ScriptNPC {speaker}.");
    }
}
