using System.CommandLine;

namespace Lanfan.Desktop;

/// <summary>The command line of the game.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Keep settings, saves and logs in this folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Folders.DefaultData,
            Recursive = true,
        };

        var play = new RootCommand($"{GameWindow.Title}: sail, trade and fight.") { dataFolder };
        play.SetAction(line => Startup.Run(() => PlayCommand.Run(line.GetRequiredValue(dataFolder))));
        return play.Parse(args).Invoke();
    }
}
