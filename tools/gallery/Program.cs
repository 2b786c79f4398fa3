/*
 * Parses the command line, then prints the exhibits' names or opens a window to browse or
 * photograph them. Run wraps either path in a temporary data folder, and both paths set up a Stage
 * before they select exhibits. The number they return says whether the run succeeded.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using Lanfan.Desktop;

namespace Lanfan.Gallery;

/// <summary>The command line of the gallery.</summary>
internal static class Program
{
    private static readonly Argument<string[]> Names = new("names")
    {
        Description = "What to show; * and ? are wildcards. Everything, if none is given.",
    };

    private static readonly Option<bool> List = new("--list") { Description = "Print the names and open no window." };

    private static readonly Option<string> Shots = new("--shots")
    {
        Description = "Save a screenshot of each in this folder, and quit.",
        HelpName = "DIR",
    };

    private static readonly Option<Size?> WindowSize = new("--size")
    {
        Description = "The size of the window in pixels; 1440x720 unless given.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static int Main(string[] args)
    {
        var command = new RootCommand("Opens views, scenes and models alone.") { Names, List, Shots, WindowSize };
        command.SetAction(line => Startup.Run(() => Run(line)));
        return command.Parse(args).Invoke();
    }

    private static int Run(ParseResult line)
    {
        // Nothing shown here may touch the player's own files.
        var dataFolder = Directory.CreateTempSubdirectory("lanfan-gallery");
        try
        {
            // The stage and window are disposed as these methods return, so the folder is deleted
            // only after them, even when one throws.
            return line.GetValue(List) ? PrintNames(line, dataFolder.FullName) : Open(line, dataFolder.FullName);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static int PrintNames(ParseResult line, string dataFolder)
    {
        var host = new WindowlessHost(dataFolder, Folders.Content);
        using var stage = new Stage(host, TimeProvider.System, new TerminalLog());
        // Kinds are padded to 17 columns: the longest, "developer scene", has 15 characters, which
        // leaves two spaces before the name.
        foreach (var exhibit in Exhibits.Select(line.GetValue(Names) ?? []))
            Console.WriteLine($"{exhibit.Kind,-17}{exhibit.Name}");

        return 0;
    }

    private static int Open(ParseResult line, string dataFolder)
    {
        using var window = Startup.OpenWindow(dataFolder);
        if (line.GetValue(WindowSize) is { } size)
            window.Resize(size.Width, size.Height);

        var folder = line.GetValue(Shots);
        var clock = new SteppedClock();
        var log = new TerminalLog();
        // Browsing runs in real time, while for screenshots time moves only as the photographer
        // advances the clock. The stage and the photographer share one log, because the
        // photographer tells a failed exhibit by a rise in its error count.
        using var stage = new Stage(window, folder is null ? TimeProvider.System : clock, log);
        var exhibits = Exhibits.Select(line.GetValue(Names) ?? []);
        if (folder is not null)
            return new Photographer(window, clock, log).Shoot(exhibits, folder) ? 0 : 1;

        Browser.Run(window, exhibits);
        return 0;
    }

    private static Size? ParseSize(ArgumentResult given)
    {
        // "1440x720" splits into exactly two positive numbers. "1440", "0x720" and "1440X720" all
        // fall through to the error, the last because only a small x separates.
        if (given.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width)
            && int.TryParse(second, out var height)
            && Math.Min(width, height) > 0)
        {
            return new Size(width, height);
        }

        given.AddError("A size is written like 1440x720.");
        return null;
    }
}
