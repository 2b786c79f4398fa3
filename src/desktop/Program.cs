using System.CommandLine;
using System.Net;

namespace Lanfan.Desktop;

/// <summary>The command line of the game.</summary>
internal static class Program
{
    private const int DefaultPort = 8730;

    private static int Main(string[] args)
    {
        NativeHeap.SetThresholds();
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Keep settings, saves and logs in this folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Folders.DefaultData,
            Recursive = true,
        };

        var server = new Option<string>("--server")
        {
            Description = "Play against a server that runs elsewhere.",
            HelpName = "URL",
        };

        var port = new Option<int>("--port")
        {
            Description = "Listen on this loopback port; 0 takes any that is free.",
            HelpName = "N",
            DefaultValueFactory = _ => DefaultPort,
        };

        var serve = new Command("serve", "Run the local server alone.") { port };
        serve.SetAction(line => Startup.Run(() => line.GetValue(port) is >= 0 and <= IPEndPoint.MaxPort
            ? ServeCommand.Run(line.GetRequiredValue(dataFolder), line.GetValue(port))
            : throw new StartupException($"The port must be a number from 0 to {IPEndPoint.MaxPort}.")));

        var play = new RootCommand($"{GameWindow.Title}: sail, trade and fight.") { dataFolder, server, serve };
        play.SetAction(line =>
            Startup.Run(() => PlayCommand.Run(line.GetRequiredValue(dataFolder), line.GetValue(server))));
        return play.Parse(args).Invoke();
    }
}
