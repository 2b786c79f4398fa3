/*
 * Checks the markup parser: which tags are taken out of the text, how nested styles are undone,
 * and how a literal string is kept from acting as markup. Troublesome joins up to 24 awkward
 * pieces into one string, and the label tests draw on it too. Styles returns the style of each
 * parsed character in text order, starting from size 20.
 */
using CsCheck;

namespace Lanfan.Engine.Tests;

public class MarkupTests
{
    /// <summary>Text made of what troubles a parser and a line breaker.</summary>
    internal static readonly Gen<string> Troublesome = Gen.OneOf(
            "<", ">", "/", "=", "<b>", "</b>", "<i>", "<u>", "<s>", "<color=", "#f00", "</color>", "<size=", "1e9",
            "NaN", "%", "<size=200>", "</size>", "<cspace=-90>", "<voffset=25>", "<align=right>", "<alpha=#22>", "<br>",
            "<link>", "</link>", "<sprite=0>", "<sprite=99>", "<lt>", "\n", "\t", " ", "帆", "，", "（", "word", "😀",
            "-3", "\u0301", "\0")
        .Array[0, 24]
        .Select(pieces => string.Concat(pieces));

    /// <summary>
    /// Stray closing tags vanish like matched ones and letter case does not matter, but unknown,
    /// empty or unfinished tags stay as text. A sprite leaves nothing in the plain text.
    /// </summary>
    [Theory]
    [InlineData("<color=#bd2819><B>银币</B></color>不足", "银币不足")]
    [InlineData("</size></u>甲<size=40><i>乙", "甲乙")]
    [InlineData("<color=><link>甲</link></color>", "甲")]
    [InlineData("1<2, 3>2 <港口> <b", "1<2, 3>2 <港口> <b")]
    [InlineData("<<b>甲><>", "<甲><>")]
    [InlineData("甲\r\n乙<br>丙<sprite=2>", "甲\n乙\n丙")]
    public void Tags_vanish_and_everything_else_is_text(string markup, string plain) =>
        Assert.Equal(plain, RichText.Plain(markup));

    [Fact]
    public void Each_closing_tag_takes_back_its_own_change_only()
    {
        // The colour tag without a value changes nothing, yet its closing tag is paired with it,
        // so c is still red. Sizes are 150% of 20 = 30 and 20 - 6 = 14; alpha 0x33 is 51 of 255 =
        // 0.2.
        var styles = Styles("<color=#f00><size=150%>a<color=>b</color>c</color>d</size><size=-6><alpha=#33>e");

        var red = (Color?)new Color(1, 0, 0);
        Assert.Equal([red, red, red, null, null], styles.Select(style => style.Color));
        Assert.Equal([30, 30, 30, 30, 14], styles.Select(style => MathF.Round(style.Size)));
        Assert.Equal([1, 1, 1, 1, 0.2f], styles.Select(style => style.Alpha));
    }

    [Fact]
    public void A_literal_name_reads_as_written_and_leaves_the_markup_around_it_alone() => Troublesome.Sample(name =>
    {
        var markup = $"<u>{RichText.Literal(name)}</u>。";

        Assert.Equal(name + "。", RichText.Plain(markup));
        // The last character follows the closing underline tag. Its plain base style shows that
        // the name neither swallowed that tag nor left a change behind.
        Assert.Equal(new RunStyle(20), Styles(markup)[^1]);
    });

    private static List<RunStyle> Styles(string markup)
    {
        var characters = new List<StyledCharacter>();
        MarkupParser.Parse(markup, new RunStyle(20), readTags: true, characters);
        return [.. characters.Select(character => character.Style)];
    }
}
