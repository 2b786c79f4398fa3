/*
 * Drives AutoTextShow on a node that also holds a Label, and reads the label after each step.
 * SetConfig comes first with the speed and the completion callback, then StartAni begins the
 * reveal, and stepping the stage carries it on. Both the text shown and the number of completions
 * are checked.
 */
using module.story;

namespace Lanfan.Game.Tests;

/// <summary>The typewriter: one character a step, markers turned into whole tags, and the end told once.</summary>
public sealed class TypewriterTests : TablesTest
{
    // The opening tags of the markers in the story tables.
    private const string Red = "<color=#b8431f>";
    private const string Big = "<size=+6>";

    private readonly Label label;
    private readonly AutoTextShow typer;
    private int completions;

    /// <summary>
    /// xUnit builds a new instance for each case, so label, typer and the completion count start
    /// afresh.
    /// </summary>
    public TypewriterTests()
    {
        var node = new Node("txt");
        label = node.Add<Label>();
        typer = node.Add<AutoTextShow>();
        typer.Init();
    }

    /// <summary>
    /// The number after the underscore is the run's length in characters: 1 colours only c, 0
    /// closes the tag at once, and 5 over two letters closes at the text's end. The unknown marker
    /// X9 vanishes without costing a step, and a plain &lt; is escaped as &lt;lt&gt;.
    /// </summary>
    [Theory]
    [InlineData("ab#C1_1#cd", new[] { "a", "ab", "ab" + Red + "c</color>", "ab" + Red + "c</color>d" })]
    [InlineData("#C1_0#ab", new[] { Red + "</color>a", Red + "</color>ab" })]
    [InlineData("a#S1_5#bc", new[] { "a", "a" + Big + "b</size>", "a" + Big + "bc</size>" })]
    [InlineData("#X9_2#ab", new[] { "a", "ab" })]
    [InlineData("1<2", new[] { "1", "1<lt>", "1<lt>2" })]
    public void Each_step_shows_one_more_character_with_its_runs_closed(string text, string[] steps)
    {
        typer.SetConfig(50, () => completions++, null);
        typer.StartAni(text);
        Assert.Equal("", label.Text);

        List<string> shown = [];
        for (var frame = 0; frame < steps.Length; frame++)
        {
            Step();
            shown.Add(label.Text);
        }

        Assert.Equal(steps, shown);
        Assert.Equal(1, completions);
        // Steps past the end must not call the callback again.
        Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_slow_frame_reveals_one_character_and_showing_all_ends_the_reveal_once()
    {
        typer.SetConfig(100, () => completions++, null);
        typer.StartAni("慢慢来#C1_2#不急");
        // A whole second passes in one frame, yet only one character may appear.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Stage.Step();
        Assert.Equal("慢", label.Text);

        typer.ShowAll("慢慢来#C1_2#不急");
        Assert.Equal("慢慢来" + Red + "不急", label.Text);
        Step(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Without_a_speed_the_whole_text_shows_at_once()
    {
        typer.SetConfig(0, () => completions++, null);
        typer.StartAni("ab#C1_1#cd");
        Assert.Equal("ab" + Red + "c</color>d", label.Text);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_replaced_word_stays_plain_text()
    {
        typer.SetConfig(0, null, null);
        typer.SetReplacement("{player}", "#C1_9#<b>{0}");
        // The key matches in spite of its case, and the inserted word is not parsed: its marker
        // stays, its < is escaped, and {0} is not treated as a format slot.
        typer.StartAni("我是{PLAYER}。");
        Assert.Equal("我是#C1_9#<lt>b>{0}。", label.Text);
        Assert.Equal("我是#C1_9#<b>{0}。", label.PlainText);
    }
}
