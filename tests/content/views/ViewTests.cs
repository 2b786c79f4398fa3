/*
 * Compiles small YAML views and checks the nodes, components and problems that result. The
 * constructor writes a sprite, a theme and a set of pieces that the views draw on; xUnit makes a
 * new instance for each case, so these are written anew every time. Tests of sound views go
 * through Show, which writes views/View.yaml, compiles and instantiates the template, while tests
 * of mistakes write the view themselves and pass file, line and words to AssertProblem.
 */
namespace Lanfan.Content.Tests;

/// <summary>Views from their YAML to the nodes that the engine makes of them.</summary>
public sealed class ViewTests : ContentTest
{
    public ViewTests()
    {
        Write("art/dot.svg", """<svg viewBox="0 0 8 8"/>""");
        // Tests rely on these values: a label without a fontSize gets 31, ink is pure red, and the
        // big style gives 50 and bold.
        Write("views/theme.yaml", """
            colors: { ink: "#ff0000" }
            shorthands:
              label: { class: Label, main: text, defaults: { fontSize: 31 } }
              image: { class: Image, main: sprite }
            styles:
              big: { fontSize: 50, bold: true }
            """);
        Write("views/shop/pieces.yaml", """
            box:
              params: { title: 无题, icon: ~, closable: true }
              ScrollView: { content: body }
              slot: body
              /title: { label: "《$title》" }
              /icon: { image: $icon }
              /close: { if: $closable }
              /body:
            loop: { /inner: { use: loop } }
            corner: { left: 10, top: 10, size: 50 }
            cover: { stretch: 10 }
            """);
    }

    [Theory]
    [InlineData("{}", 0, 0, 400, 200)]
    [InlineData("{ size: [100, 50], at: [10, 20] }", 160, 95, 100, 50)]
    [InlineData("{ right: 10, top: 20, size: 50 }", 340, 130, 50, 50)]
    [InlineData("{ right: 10, top: 20, size: 50, pivot: 0.5 }", 340, 130, 50, 50)]
    [InlineData("{ bottom: 5, height: 30 }", 0, 5, 400, 30)]
    [InlineData("{ stretch: [1, 2, 3, 4], pivot: [0, 1] }", 1, 4, 396, 194)]
    [InlineData("{ anchor: bottom-right, size: 40, at: [-5, 5] }", 355, 5, 40, 40)]
    [InlineData("{ anchor: [0.25, 0.5], size: 40 }", 80, 80, 40, 40)]
    [InlineData("{ use: corner, right: 0 }", 350, 140, 50, 50)]
    [InlineData("{ use: cover, left: 100 }", 100, 10, 290, 180)]
    [InlineData("{ use: cover, width: 100 }", 150, 10, 100, 180)]
    public void Nodes_are_placed_by_their_edges(string placement, float x, float y, float width, float height)
    {
        // The root is 400 by 200 with its pivot at 0, so results count from its lower left corner.
        // With right 10, top 20 and size 50, x is 400 - 10 - 50 = 340 and y is 200 - 20 - 50 =
        // 130. A view's own edge replaces what a piece set: right 0 on corner drops its left 10
        // and keeps the size, giving x 350.
        var root = Show($"size: [400, 200]\npivot: 0\n/child: {placement}");

        Assert.Equal(new Rect(x, y, width, height), root.Child(0).Rect.BoundsIn(root));
    }

    [Fact]
    public void A_piece_takes_arguments_overrides_and_children()
    {
        var root = Show("""
            use: box
            title: 市场
            closable: false
            /title: { color: ink/50, rename: 标题 }
            /标题: { style: big, fontSize: 40 }
            /icon: none
            /inside:
            ./beside: { index: 0, active: false }
            """);

        // The close button is gone because closable is false, and the icon because it is set to
        // none. A plain /inside goes into the slot, while ./beside stays on the root, where index
        // 0 puts it first.
        Assert.Equal("View(Clone)[beside 标题 body[inside]]", Outline(root));
        Assert.False(root.Child(0).IsActiveSelf);
        Assert.Same(root.Find("body"), root.Require<ScrollView>().Content);
        var title = root.Child(1).Require<Label>();
        // The size given on the node, 40, wins over the 50 of the big style, whose bold still
        // applies. Settings made before and after the rename meet on one label, and ink/50 is ink
        // at half opacity.
        Assert.Equal(("《市场》", 40, true, new Color(1, 0, 0, 0.5f)), (title.Text, title.FontSize, title.Bold, title.Color));
    }

    [Fact]
    public void Children_keep_their_order_and_number_when_repeated_or_named_alike()
    {
        var root = Show("""
            /z:
            /row$n: { repeat: 2, /cell$i: { repeat: 2 } }
            /star: { each: [甲, 乙], label: $it }
            /z#2:
            /star#2: { bold: true }
            """);

        // $n counts from 1 and $i from 0. A #2 picks the second node of that name: star#2 exists
        // and is only changed, while z#2 does not and is added at the end.
        Assert.Equal("View(Clone)[z row1[cell0 cell1] row2[cell0 cell1] star star z]", Outline(root));
        Assert.Equal([("甲", false), ("乙", true)], root.GetAllInChildren<Label>().Select(star => (star.Text, star.Bold)));
    }

    [Fact]
    public void Settings_take_assets_references_lists_and_records()
    {
        var root = Show("""
            /a:
              Button: { target: ../b, transition: [tint, scale], pressedSprite: dot }
              Row: { padding: [1, 2] }
            /b:
              label: { sprites: [dot, dot], effect: { outlineWidth: 3 }, gradient: [ink, "#00f"] }
            /c: { image: dot, glow: { color: ink, inner: 1 } }
            """);

        var button = root.Child(0).Require<Button>();
        var label = root.Child(1).Require<Label>();
        var dot = Assets.Get<Sprite>("dot");
        // The button refers to a node that the view declares after it, so references must be
        // resolved once the whole tree is known.
        Assert.Same(label, button.Target);
        Assert.Equal((Transition.Tint | Transition.Scale, dot), (button.Transition, button.PressedSprite));
        Assert.Equal(new Edges(1, 2, 1, 2), root.Child(0).Require<Row>().Padding);
        Assert.Equal([dot, dot], label.Sprites);
        Assert.Equal((31, 3), (label.FontSize, label.Effect!.OutlineWidth));
        Assert.Equal(new VerticalGradient(new Color(1, 0, 0), new Color(0, 0, 1)), label.Gradient);
        Assert.Equal(new Glow(new Color(1, 0, 0), Inner: 1), root.Child(2).Require<Image>().Glow);
    }

    [Fact]
    public void Samples_are_in_the_gallerys_twin_only()
    {
        var root = Show("label: ''\nsample: 样例");
        // Show has to run first, since it compiles the view and with it the twin that is fetched
        // here.
        var twin = Assets.Get<Template>(Template.SampleOf("View")).Instantiate();

        Assert.Equal(("", "样例"), (root.Require<Label>().Text, twin.Require<Label>().Text));
    }

    [Theory]
    [InlineData("{ label: 字, fontsiz: 30 }", "Unknown field \"fontsiz\". Did you mean \"fontSize\"?")]
    [InlineData("{ label: { sprite: dot } }", "Unknown Label setting \"sprite\"")]
    [InlineData("{ Buton: ~ }", "Unknown component \"Buton\"")]
    [InlineData("{ use: bax }", "Unknown piece \"bax\"")]
    [InlineData("{ style: huge }", "Unknown style \"huge\"")]
    [InlineData("{ label: 字, color: pink }", "Unknown colour \"pink\"")]
    [InlineData("{ use: box, icon: blot }", "There is no sprite \"blot\"")]
    [InlineData("{ Toggle: { checkmark: tick } }", "has no node \"tick\"")]
    [InlineData("{ Button: { target: .. } }", "has no Graphic")]
    [InlineData("{ /a/b: ~ }", "has no node \"a\"")]
    [InlineData("{ label: 字, fontSize: 23 }", "at least 24")]
    [InlineData("{ label: <size=20>字 }", "at least 24")]
    [InlineData("{ size: [1, 2, 3] }", "Expected 2 numbers")]
    [InlineData("{ size: 1, size: 2 }", "Duplicate key")]
    public void A_mistake_is_reported_with_its_file_and_line(string node, string words)
    {
        Write("views/View.yaml", $"/fine:\n/wrong: {node}");

        AssertProblem("View.yaml", 2, words);
    }

    [Fact]
    public void A_piece_that_contains_itself_is_refused()
    {
        Write("views/View.yaml", "use: loop");

        // The mistake is placed where the piece uses itself, not in the view that asked for it.
        AssertProblem("pieces.yaml", 9, "contains itself");
    }

    /// <summary>
    /// Gives a tree as text so that names, order and nesting are compared at once: a leaf is its
    /// bare name, and a parent adds its children in brackets, as in body[inside].
    /// </summary>
    private static string Outline(Node node) =>
        node.ChildCount == 0 ? node.Name : $"{node.Name}[{string.Join(' ', node.Children.Select(Outline))}]";

    private Node Show(string view)
    {
        Write("views/View.yaml", view);
        Compile();
        return Assets.Get<Template>("View").Instantiate();
    }
}
