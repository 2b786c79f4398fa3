/*
 * Checks that a label can put on a second effect and colour and later return to its own.
 */
namespace Lanfan.Engine.Tests;

public class LabelLookTests : StageTest
{
    [Fact]
    public void A_label_wears_the_second_look_and_gets_its_own_back()
    {
        var own = new TextEffect { OutlineWidth = 2, OutlineColor = Color.Black };
        var dull = new TextEffect { OutlineWidth = 1, OutlineColor = Color.White };
        var node = new Node("name");
        var label = node.Add<Label>();
        (label.Effect, label.Color) = (own, Color.Black);
        var look = node.Add<LabelLook>();
        (look.Effect, look.Color) = (dull, Color.White);

        look.Wear(true);
        // Wearing twice must not store the borrowed look as the label's own, or taking it off
        // would leave the dull effect and white.
        look.Wear(true);
        Assert.Equal((dull, Color.White, true), (label.Effect, label.Color, look.IsWorn));

        look.Wear(false);
        look.Wear(false);
        Assert.Equal((own, Color.Black, false), (label.Effect, label.Color, look.IsWorn));
    }
}
