using System.Runtime.InteropServices;
using aot.launcher;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Desktop;

/// <summary>Runs the local server alone, until the process is told to end.</summary>
internal static class ServeCommand
{
    public static int Run(string dataFolder, int port)
    {
        dataFolder = Folders.PrepareData(dataFolder);
        using var log = new RollingLog(dataFolder);
        using var server = StartServer(dataFolder, new SettingsStore(dataFolder), log, port);
        using var ended = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);

        Console.WriteLine($"Serving at {server.Url}. Play with --server {server.Url}; stop with Ctrl+C.");
        ended.Wait();
        return 0;

        void End(PosixSignalContext signal)
        {
            signal.Cancel = true;
            ended.Set();
        }
    }

    /// <summary>Starts the server of a data folder, with the signing key that the folder's client uses too.</summary>
    /// <exception cref="StartupException">The port or the folder is taken.</exception>
    public static ServerHost StartServer(string dataFolder, SettingsStore settings, ILogSink log, int port = 0)
    {
        var accounts = settings.Section<AccountSettings>(AccountSettings.Name);
        try
        {
            return ServerHost.Start(new ServerOptions
            {
                DataFolder = Path.Combine(dataFolder, "server"),
                ContentFolder = Folders.Content,
                SigningKey = settings.Secret(HostSettings.SigningSecret),
                GameMaster = settings.Section<LocalServerSettings>(LocalServerSettings.SectionName).GameMaster,
                Accounts = new AccountOptions
                {
                    LoginSalt = accounts.loginSalt,
                    RealNameSalt = accounts.realNameSalt,
                    DeletionSalt = accounts.deletionSalt,
                },
                Log = new ServerLog(log),
                Port = port,
            });
        }
        catch (ServerStartException error)
        {
            throw new StartupException(error.Message);
        }
    }
}
