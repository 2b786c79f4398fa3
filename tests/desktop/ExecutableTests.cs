/*
 * Runs the desktop game and the gallery as processes of their own and judges them by exit code,
 * standard error, log and pictures. Each test has a fresh temporary folder, the game's data
 * directory and the gallery's place for shots; what must be there at the start is written before
 * the process begins. AssertRefuses handles the starts that must fail, while the other two tests
 * let the program run to its end and then read what it left in the folder.
 */
namespace Lanfan.Desktop.Tests;

/// <summary>The real executables, started as a player or a developer starts them.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lanfan-executable").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_a_display_it_says_so() => AssertRefuses("No display", ("SDL_VIDEO_DRIVER", "offscreen"));

    [Fact]
    public void Malformed_settings_stop_it()
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ hosts");
        AssertRefuses("settings.json");
    }

    [WindowFact]
    [Trait("Window", "true")]
    public void Without_recent_OpenGL_it_says_so() => AssertRefuses("OpenGL 3.3", ("MESA_GL_VERSION_OVERRIDE", "2.1"));

    [WindowFact]
    [Trait("Window", "true")]
    public void Without_a_Chinese_font_it_says_so()
    {
        var noFonts = Path.Combine(folder, "fonts.conf");
        // This configuration names no font directory, so fontconfig has nothing to find, and the
        // cache stays in the folder that Dispose deletes.
        File.WriteAllText(noFonts, $"<fontconfig><cachedir>{folder}</cachedir></fontconfig>");
        AssertRefuses("Chinese", ("FONTCONFIG_FILE", noFonts));
    }

    [WindowFact]
    [Trait("Window", "true")]
    public void The_game_runs_without_errors_and_quits_in_order_on_a_signal()
    {
        // The signal comes while the first scene is still being entered.
        using var game = StartGame();
        // An early exit also ends the wait, so a crash is reported by the exit code below and not
        // after the whole patience.
        SpinWait.SpinUntil(() => game.HasExited || ReadLog().Contains("Started at"), RunningProgram.Patience);
        game.Terminate();

        var (code, errors) = game.WaitForExit();
        Assert.True(code == 0, $"Exit code {code}. {errors}");
        Assert.DoesNotContain("[ERR]", ReadLog());
        Assert.Contains("Entered", ReadLog());
        Assert.Contains("Quit.", ReadLog());

        // The log keeps the warnings of detail; the terminal does not repeat them.
        Assert.Contains("[WRN] 进入游戏时目标帧率", ReadLog());
        Assert.DoesNotContain("WRN", errors);
    }

    [WindowFact]
    [Trait("Window", "true")]
    public void The_gallery_shows_everything_without_errors()
    {
        using var gallery = new RunningProgram("Lanfan.Gallery", ["--shots", folder, "--size", "720x360"]);

        var (code, errors) = gallery.WaitForExit();
        Assert.True(code == 0, errors);
        using var shot = SkiaSharp.SKBitmap.Decode(Directory.GetFiles(folder, "*.png")[0]);
        Assert.Equal((720, 360), (shot.Width, shot.Height));
    }

    private RunningProgram StartGame(params (string, string?)[] environment) =>
        new("Lanfan.Desktop", ["--data-dir", folder], environment);

    private void AssertRefuses(string reason, params (string, string?)[] environment)
    {
        using var game = StartGame(environment);

        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // WaitForExit has trimmed the final newline, so a message of one line splits into one
        // element; a stack trace would give several and fail.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    private string ReadLog() =>
        string.Concat(Directory.GetFiles(folder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText));
}
