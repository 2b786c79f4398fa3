using managers;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>What stands on the sea around the own fleet: the story's heads, and the plates over the fleets.</summary>
public sealed class CrowdJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    [Fact]
    [Trait("Window", "true")]
    public void A_story_head_steps_aside_from_the_own_ship_and_plate_that_reach_its_place() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var script = ChapterData.GetScriptData(Proxies.chapter.GetChapterData(1)!.RunScriptData!.ScriptId)!;
        var place = MapData.GetPosByID(ChapterData.GetScriptNPC(script.GetNPC).PosId)!;
        var spot = new Vector3(place.X, 0, place.Z);

        // The fleet anchors just short of the place, as a player who sails there by hand does.
        player.SailTowards(spot).TapWorld(spot - new Vector3(0, 0, 12)).WaitUntil(() => MapSteps.IsSailing)
            .WaitUntilMoored();
        var own = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/" + Proxies.player.vo.PlayerInfo.Name)!;
        var heads = UIWapper.uiCanvas.node.Find("MainUI/npcV")!;
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"head-at-own-ship-{width}x{height}");
            var head = heads.Children.Single(node => node.IsActive);
            var headBox = Drawn(head);
            var ship = UiSpace.ScreenBounds(own);
            var plate = Drawn(own);
            Assert.False(headBox.Overlaps(ship), $"The head at {headBox} lies over the own ship at {ship} at {width}×{height}.");
            Assert.False(headBox.Overlaps(plate), $"The head at {headBox} lies over the own plate at {plate} at {width}×{height}.");

            // It stays beside its place, and a tap on it still talks.
            var at = MapSteps.ScreenPoint(spot);
            Assert.True(Math.Abs(headBox.Center.X - at.X) < headBox.Width + ship.Width, $"The head at {headBox} has left {at}.");
            Assert.Equal(1, OpacityGroup.OpacityOf(head), 2);
        }

        player.TapAt(Drawn(heads.Children.Single(node => node.IsActive)).Center).WaitFor("跳过对话");
    });

    /// <summary>The box around what a node shows.</summary>
    private static Rect Drawn(Node node)
    {
        var boxes = node.SelfAndDescendants()
            .Where(part => part.IsActive && part.Get<Graphic>() is Image { Enabled: true, Alpha: > 0 } or Label { Text.Length: > 0 })
            .Select(UiSpace.ScreenBounds).ToList();
        return Rect.FromCorners(
            boxes.Aggregate(boxes[0].Min, (min, box) => Vector2.Min(min, box.Min)),
            boxes.Aggregate(boxes[0].Max, (max, box) => Vector2.Max(max, box.Max)));
    }
}
