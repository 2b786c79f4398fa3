/*
 * Drives the cell on bare nodes laid out as Init expects them: the arrow, then a parent holding
 * des1 and des2. The test class is constructed anew for each case, so no case sees the layout
 * another one left behind.
 */
using aot.framework.gui;
using module.ui;

namespace Lanfan.Game.Tests;

/// <summary>The cell of a value before and after a change.</summary>
public sealed class DesArrowToDesItemTests : StageTest
{
    private const float AfterX = 150;

    private readonly Node arrow;
    private readonly Self_Txt_UI before;
    private readonly Self_Txt_UI after;
    private readonly DesArrowToDesItem cell = new();

    public DesArrowToDesItemTests()
    {
        arrow = new Node("arrow");
        var texts = new Node("texts");
        before = new Node("des1", texts).Add<Self_Txt_UI>();
        after = new Node("des2", texts).Add<Self_Txt_UI>();
        // The before text's own node is left at height 0, so the expected height of 4 shows that
        // Show takes it from the after text and mirrors its X.
        after.Node.LocalPosition = new Vector3(AfterX, 4, 0);
        cell.Init([arrow, texts], null, 0);
    }

    [Theory]
    [InlineData("攻击 100", null, true)]
    [InlineData("攻击 100", "", true)]
    [InlineData("攻击 100", "攻击 120", false)]
    public void Without_an_after_text_the_before_text_stands_alone_in_the_middle(string first, string? second, bool alone)
    {
        cell.Show((first, second));

        Assert.Equal((first, second ?? ""), (before.Text, after.Text));
        Assert.Equal(!alone, arrow.IsActiveSelf);
        Assert.Equal(alone ? new Vector3(0, 4, 0) : new Vector3(-AfterX, 4, 0), before.Node.LocalPosition);
        Assert.Equal(alone ? TextAlign.Center : TextAlign.Right, before.Align);
    }

    [Fact]
    public void A_cell_shown_again_with_both_texts_puts_the_before_text_back_beside_the_arrow()
    {
        // The first call hides the arrow and centres the text, so the second has to undo both.
        cell.Show(("航速 8", (string?)null));
        cell.Show(("航速 8", "航速 9"));

        Assert.True(arrow.IsActiveSelf);
        Assert.Equal((new Vector3(-AfterX, 4, 0), TextAlign.Right), (before.Node.LocalPosition, before.Align));
    }
}
