using managers;
using module.ship;

namespace Lanfan.Journeys;

/// <summary>The shipyard: its blueprint tree, builds and their panels.</summary>
public sealed class ShipyardJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void Tabs_scroll_the_tree_and_a_locked_blueprint_says_why() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", 2);
        Proxies.menu.OpenCreateShip();
        player.WaitFor("海燕快船").Wait(1).Screenshot("tree");
        var item = player.Find("海燕快船").Parent!.Parent!;
        foreach (var child in item.Children)
        {
            var image = child.Get<Image>();
            Console.WriteLine($"DBG {child.Name} {image?.Sprite} {image?.Color} {child.Rect?.Size}");
        }
        player.Tap("海鹞三角帆船").WaitFor("请先造出前置船只");
        player.ExpectError("请先造出前置船只");
    });
}
