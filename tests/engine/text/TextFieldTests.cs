/*
 * Checks a text field through the events a player would cause: typing, keys, compositions and the
 * pointer. The constructor builds a focused field and logs its events, and Send steps a frame
 * after each input so that its effect can be read at once. The field is 120 by 40 at the middle of
 * the screen, spanning x 660 to 780 and y 340 to 380, and its characters are 30 wide, so caret and
 * pointer positions can be worked out by hand.
 */
namespace Lanfan.Engine.Tests;

public class TextFieldTests : StageTest
{
    private readonly Node screen;
    private readonly List<string> events = [];
    private readonly TextField entry;

    public TextFieldTests()
    {
        screen = new Node("screen");
        // With the design size equal to the screen, one unit is one pixel.
        screen.Add<Canvas>().DesignSize = Host.ScreenSize;
        entry = Create(y: 0);
        entry.Changed += text => events.Add($"changed {text}");
        entry.Submitted += text => events.Add($"submitted {text}");
        entry.EditEnded += text => events.Add($"ended {text}");
        entry.Focus();
    }

    /// <summary>
    /// A line break inside the text becomes a space, while control characters and the final break
    /// go. The limit counts UTF-16 units: the emoji needs two with one left, so it is refused and
    /// typing stops there. Rejected characters do not count towards the limit. A minus is kept only
    /// in front, and a second decimal point is dropped.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, 0, "<b>甲\n乙\u0007\r\n", "<b>甲 乙")]
    [InlineData(TextContent.Any, 3, "甲乙😀丙", "甲乙")]
    [InlineData(TextContent.Integer, 0, "-1-2.5个", "-125")]
    [InlineData(TextContent.Decimal, 0, "1.2.5", "1.25")]
    [InlineData(TextContent.Alphanumeric, 3, "a 帆1_Xy", "a1X")]
    public void Typing_keeps_to_content_kind_and_limit(TextContent content, int limit, string typed, string text)
    {
        (entry.Content, entry.CharacterLimit) = (content, limit);
        Send(new InputEvent.Text(typed));

        // The tag in the first case is shown as typed, not read as markup.
        Assert.Equal((text, text), (entry.Text, entry.Label!.PlainText));
    }

    [Fact]
    public void Keys_select_cut_paste_and_never_split_a_character()
    {
        entry.Text = "go 甲😀乙";
        Press(Key.Left);
        // Selects the whole emoji, both of its UTF-16 units, which the cut then takes out
        // together.
        Press(Key.Left, KeyModifiers.Shift);
        Press(Key.X, KeyModifiers.Control);
        Press(Key.Home);
        Press(Key.V, KeyModifiers.Control);
        Assert.Equal("😀go 甲乙", entry.Text);

        // Removes the pasted emoji before the caret; the next key deletes the word "go" but leaves
        // the space after it.
        Press(Key.Backspace);
        Press(Key.Delete, KeyModifiers.Control);
        Assert.Equal(" 甲乙", entry.Text);
    }

    [Fact]
    public void A_composition_shows_inline_and_counts_only_once_committed()
    {
        // Raises no Changed event, so the log begins with the commit below.
        entry.SetTextSilently("出港");
        Press(Key.Left);
        var caret = Host.TextCaret!.Value;
        // One character to the right of the left edge: 660 + 30 = 690.
        Assert.Equal(0, Vector2.Distance(new Vector2(690, 360), caret.Center), 0.01);

        Send(new InputEvent.Composition("hai", 3));
        // While a composition is open, Enter neither submits nor ends the edit.
        Press(Key.Enter);
        Assert.Equal(("出港", "出hai港"), (entry.Text, entry.Label!.Text));
        Assert.True(Host.TextCaret?.X > caret.X);

        Send(new InputEvent.Text("海"));
        Press(Key.Enter);
        Assert.Equal(["changed 出海港", "submitted 出海港", "ended 出海港"], events);
        Assert.Null(Host.TextCaret);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        entry.IsPassword = true;
        Assert.True(entry.Placeholder!.Enabled);

        Send(new InputEvent.Text("secret"));
        Press(Key.A, KeyModifiers.Control);
        Press(Key.X, KeyModifiers.Control);

        // Select all and cut leave the text in place and the clipboard empty.
        Assert.Equal(("secret", "●●●●●●", ""), (entry.Text, entry.Label!.Text, Host.Clipboard));
        Assert.False(entry.Placeholder.Enabled);
    }

    [Fact]
    public void The_pointer_selects_in_text_that_has_scrolled_to_the_caret()
    {
        Send(new InputEvent.Text("一二三四五六七八"));
        // Eight characters are 240 wide, so the field has scrolled by 120 and shows the last four.
        // The press at 692 is nearest the edge at 690, before the sixth character, and the release
        // at 748 nearest 750, after the seventh.
        Send(new InputEvent.PointerDown(new Vector2(692, 360)));
        Send(new InputEvent.PointerMove(new Vector2(748, 360)));
        Send(new InputEvent.PointerUp(new Vector2(748, 360)));

        Assert.Equal("六七", entry.SelectedText);
    }

    [Fact]
    public void Several_lines_wrap_and_scroll_and_the_caret_moves_between_them()
    {
        entry.IsMultiLine = true;
        Send(new InputEvent.Text("一二三四五六"));
        Press(Key.Enter);
        Assert.Equal(3, entry.Label!.LineCount);
        // The text wraps after four characters and the break opens a third line. The field has
        // scrolled to it, so the caret stands on the bottom edge.
        Assert.Equal(340, Host.TextCaret!.Value.Y, 0.01);

        Press(Key.Up);
        Press(Key.Up);
        Press(Key.End);
        // Index 4 is both the end of the first line and the start of the second; the position at
        // 780 shows that the caret stays on the first.
        Assert.Equal(4, entry.Caret);
        Assert.Equal(780, Host.TextCaret!.Value.Center.X, 0.01);

        Press(Key.Down);
        // The second line has just two characters, so the caret lands at its end, 4 + 2.
        Assert.Equal(6, entry.Caret);
    }

    [Fact]
    public void Tab_passes_over_a_disabled_field_and_hiding_ends_the_edit()
    {
        Create(y: -100).Interactable = false;
        var last = Create(y: -200);
        last.Text = "旧名";

        Press(Key.Tab);
        // Replaces the old name, because arriving by Tab has selected the whole text.
        Send(new InputEvent.Text("新名"));
        Assert.Equal(("新名", false), (last.Text, entry.IsFocused));

        last.Node.SetActive(false);
        Assert.Null(Host.TextCaret);
    }

    private TextField Create(float y)
    {
        var node = new Node("field", screen);
        node.Rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, y), new Vector2(120, 40));
        var field = node.Add<TextField>();
        field.Placeholder = new Node("placeholder", node).Add<Label>();
        field.Placeholder.Node.Rect.Stretch();
        var text = new Node("text", node);
        text.Rect.Stretch();
        field.Label = text.Add<Label>();
        return field;
    }

    private void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new InputEvent.KeyDown(key, modifiers));

    private void Send(InputEvent input)
    {
        Input.Send(input);
        Step();
    }
}
