/*
 * Writes small SVG files, compiles them through the base class and checks the sprites, sheets and
 * problems that come out.
 */
namespace Lanfan.Content.Tests;

/// <summary>Drawings from their SVG to the sprites that the engine makes of them.</summary>
public sealed class ArtTests : ContentTest
{
    [Fact]
    public void A_drawing_borrows_shared_parts_and_states_its_border()
    {
        // The shared parts lie in folder a and the drawing that uses them in folder b, so ids must
        // be found across files.
        Write("art/a/common.parts.svg", """
            <svg>
              <linearGradient id="sea"><stop stop-color="#00f"/><stop offset="1" stop-color="#00f"/></linearGradient>
              <g id="tile"><rect width="20" height="10" fill="url(#sea)"/></g>
            </svg>
            """);
        Write("art/b/many.set.svg", """
            <svg><svg id="海" viewBox="0 0 20 10" data-border="3 2"><use href="#tile"/></svg></svg>
            """);
        Compile();

        var sprite = Assets.Get<Sprite>("海");
        // The two numbers of the border serve twice: "3 2" gives 3, 2, 3, 2.
        Assert.Equal((new Vector2(20, 10), new Edges(3, 2, 3, 2)), (sprite.Size, sprite.Border));
        // Both stops are the same blue, so the gradient has this exact colour wherever it is
        // sampled.
        Assert.Equal(new Color(0, 0, 1), sprite.ColorAt(new Vector2(0.5f)));
    }

    [Fact]
    public void A_sheet_keeps_its_order_and_its_parts_load_alone()
    {
        Write("art/flags.sheet.svg", """<svg><svg id="z" viewBox="0 0 4 4"/><svg id="a" viewBox="0 0 4 4"/></svg>""");
        Compile();

        var sheet = Assets.Get<SpriteSheet>("flags");
        // Having z before a shows that the sheet follows its file and is not sorted by name.
        Assert.Equal(["z", "a"], sheet.Sprites.Select(sprite => sprite.Name));
        Assert.Same(sheet.Find("a"), Assets.Get<Sprite>("flags[a]"));
    }

    /// <summary>
    /// The border of 2 fails on a drawing 4 wide, since 2 + 2 leaves no middle.
    /// </summary>
    [Theory]
    [InlineData("""<svg id="b" viewBox="0 0 4 4"><use href="#nothing"/></svg>""", "Unknown part \"#nothing\"")]
    [InlineData("""<svg id="b"/>""", "states no size")]
    [InlineData("""<svg id="b" viewBox="0 0 4 4" data-border="2"/>""", "nothing in the middle")]
    [InlineData("""<svg id="a" viewBox="0 0 4 4"/>""", "exists already")]
    [InlineData("""<svg id="b"></g>""", "does not match")]
    public void A_mistake_is_reported_with_its_file_and_line(string drawing, string words)
    {
        Write("art/x.set.svg", $"<svg><svg id='a' viewBox='0 0 4 4'/>\n{drawing}\n</svg>");

        AssertProblem("x.set.svg", 2, words);
    }
}
