/*
 * Checks which of the sink's two methods each kind of log call reaches. The test is itself the
 * sink of a stage, so the static Log calls end up in lines, and Detail is true for what came
 * through WriteDetail. It does not build on StageTest, whose sink would fail the test on the
 * errors logged here.
 */
using Microsoft.Extensions.Time.Testing;

namespace Lanfan.Engine.Tests;

/// <summary>Which lines are only for the log, and which a terminal may repeat.</summary>
public sealed class LogTests : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Text, bool Detail)> lines = [];
    private readonly Stage stage;

    public LogTests()
    {
        var folder = Path.GetTempPath();
        stage = new Stage(new WindowlessHost(folder, folder), new FakeTimeProvider(), this);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Detail_and_errors_the_player_was_shown_are_kept_from_the_terminal()
    {
        Log.Info("启航");
        Log.Warning("玩家速度：12");
        // Notice has the level of a warning but goes through Write, while Warning itself counts as
        // detail.
        Log.Notice("The preferences could not be read");
        Log.Error("未知伤害类型5");
        Log.ErrorShown("银币不足");

        Assert.Equal(
            [
                (LogLevel.Info, "启航", false),
                (LogLevel.Warning, "玩家速度：12", true),
                (LogLevel.Warning, "The preferences could not be read", false),
                (LogLevel.Error, "未知伤害类型5", false),
                (LogLevel.Error, "银币不足", true),
            ],
            lines);
    }

    void ILogSink.Write(LogLevel level, string message, Exception? error) => lines.Add((level, message, false));

    void ILogSink.WriteDetail(LogLevel level, string message, Exception? error) => lines.Add((level, message, true));
}
