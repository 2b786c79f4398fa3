using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using cfg;
using Google.Protobuf;
using Up = Messages.Up;

namespace Lanfan.Benchmarks;

/// <summary>
/// The local server under a crowd, as `serve` runs it in a process of its own on loopback: first a player's heartbeat
/// while others register, then 200 and 500 players signed in at the start spot, each sending cheap requests one after
/// another as fast as they are answered, and the same 500 in a city. Every request waits at most ten seconds; one that
/// is not answered by then counts as unanswered. The server's memory is read after each crowd.
/// </summary>
public sealed partial class ServerLoadMeasurement : Measurement
{
    private const int FirstCrowd = 200;
    private const int SecondCrowd = 500;
    private const int SignUps = 20;
    private const int SignInsAtOnce = 50;
    private const int HomeMap = 1;
    private const int HomeCity = 101;
    private const double MostP99Milliseconds = 50;
    private const double MostHeartbeatMilliseconds = 50;
    private const double MostMegabytes = 300;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for every new player to have been shown the others, which is a large push once.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Window = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);

    public override IEnumerable<Figure> Take(string dataFolder) => Measure(dataFolder).GetAwaiter().GetResult();

    private static async Task<List<Figure>> Measure(string dataFolder)
    {
        ThreadPool.SetMinThreads(64, 64);
        var key = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        File.WriteAllText(Path.Combine(dataFolder, "settings.json"), JsonSerializer.Serialize(new { secrets = new { signing = key } }));
        using var server = ServedProcess.Start(dataFolder);
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri($"http://127.0.0.1:{server.Port}") };
        var crowd = new Crowd(web, server.Port, key);
        var figures = new ReportedFigures();
        try
        {
            Console.Error.WriteLine($"Load average before: {LoadAverage()}");
            // The first sign-ups after the start run code that the runtime has yet to compile, some of it in the
            // world's turns; the aim is for a server that has settled, as the crowds below are measured after settling.
            await crowd.GrowTo(1);
            figures.Add(new("server.heartbeat_during_first_signups_ms", await HeartbeatDuringSignUps(crowd, first: 0)));
            await Task.Delay(Settling);
            figures.Add(new("server.heartbeat_during_signups_ms", await HeartbeatDuringSignUps(crowd, first: SignUps), MostHeartbeatMilliseconds));

            await crowd.GrowTo(FirstCrowd);
            await Task.Delay(Settling);
            var sea200 = await Load(crowd.Clients);
            figures.Add(new("server.sea_200_rps", sea200.PerSecond));
            figures.Add(new("server.sea_200_p99_ms", sea200.P99));
            figures.Add(new("server.sea_200_unanswered", sea200.Unanswered, 0));
            figures.Add(new("server.rss_200_mb", server.Megabytes()));

            await crowd.GrowTo(SecondCrowd);
            await Task.Delay(Settling);
            var sea = await Load(crowd.Clients);
            figures.Add(new("server.sea_rps", sea.PerSecond));
            figures.Add(new("server.sea_p99_ms", sea.P99, MostP99Milliseconds));
            figures.Add(new("server.sea_unanswered", sea.Unanswered, 0));
            figures.Add(new("server.rss_mb", server.Megabytes(), MostMegabytes));

            // Each fleet is put at the city's harbour, as the game does when it is freed, and goes in.
            var harbour = HarbourOf(HomeCity);
            var put = new Up.SetShipRoute { MapId = HomeMap, Route = { harbour, harbour } };
            var docked = await Task.WhenAll(crowd.Clients.Select(async client =>
                await client.Ask(put, Patience) is { Status: 0 } ? await client.Ask(new Up.EnterCity { CityId = HomeCity }, Patience) : null));
            var refused = docked
                .Where(answer => answer?.Status != 0)
                .Select(answer => answer?.Status.ToString(CultureInfo.InvariantCulture) ?? "no answer")
                .ToList();
            if (refused.Count > 0)
                throw new InvalidOperationException($"Players could not enter the city: {string.Join(", ", refused.Distinct())}.");

            await Task.Delay(Settling);
            var city = await Load(crowd.Clients);
            figures.Add(new("server.city_rps", city.PerSecond));
            figures.Add(new("server.city_p99_ms", city.P99, MostP99Milliseconds));
            figures.Add(new("server.city_unanswered", city.Unanswered, 0));
            figures.Add(new("server.rss_city_mb", server.Megabytes(), MostMegabytes));
            Console.Error.WriteLine($"Load average after: {LoadAverage()}");
            return figures;
        }
        finally
        {
            await crowd.DisposeAsync();
        }
    }

    /// <summary>
    /// The slowest heartbeat of the first player from the moment that twenty others register at once until all have.
    /// </summary>
    /// <param name="first">The number of the first of them, each of whom takes a name of their own.</param>
    private static async Task<double> HeartbeatDuringSignUps(Crowd crowd, int first)
    {
        var player = crowd.Clients[0];
        var registering = Task.WhenAll(Enumerable.Range(first, SignUps).Select(crowd.Register));
        var slowest = 0.0;
        while (!registering.IsCompleted)
        {
            var answer = await player.Ask(new Up.HeartBeat(), Patience);
            slowest = Math.Max(slowest, answer?.Milliseconds ?? Patience.TotalMilliseconds);
        }

        await registering;
        return slowest;
    }

    /// <summary>Every client asks for its heartbeat and its place by turns, one request after another, for the window.</summary>
    private static async Task<Outcome> Load(IReadOnlyList<LoadClient> clients)
    {
        var end = Stopwatch.GetTimestamp() + (long)(Window.TotalSeconds * Stopwatch.Frequency);
        var times = await Task.WhenAll(clients.Select(async client =>
        {
            var (answered, unanswered) = (new List<double>(), 0);
            for (var turn = 0; Stopwatch.GetTimestamp() < end; turn++)
            {
                IMessage request = turn % 2 == 0 ? new Up.HeartBeat() : new Up.SceneData();
                if (await client.Ask(request, Patience) is { } answer)
                    answered.Add(answer.Milliseconds);
                else
                    unanswered++;
            }

            return (answered, unanswered);
        }));

        var all = times.SelectMany(client => client.answered).Order().ToList();
        var p99 = all.Count == 0 ? double.NaN : all[Math.Min(all.Count - 1, (int)(all.Count * 0.99))];
        return new Outcome(all.Count / Window.TotalSeconds, p99, times.Sum(client => client.unanswered));
    }

    private static Up.Pos HarbourOf(int cityId)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        var tables = DataBundle.LoadFile(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single());
        var place = tables.VxCity.Get(cityId).Findpos;
        return new Up.Pos { X = place.X, Y = place.Y };
    }

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown";

    [GeneratedRegex(@"Serving at http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ServingLine();

    /// <summary>The figures, each also printed as it is taken, so that a run that fails half-way still tells some.</summary>
    private sealed class ReportedFigures : List<Figure>
    {
        public new void Add(Figure figure)
        {
            Console.Error.WriteLine(figure);
            base.Add(figure);
        }
    }

    private readonly record struct Outcome(double PerSecond, double P99, int Unanswered);

    /// <summary>The players, signed in through the game's login service with roles of their own.</summary>
    private sealed class Crowd(HttpClient web, int port, string key) : IAsyncDisposable
    {
        private readonly List<LoadClient> clients = [];

        public IReadOnlyList<LoadClient> Clients => clients;

        public async Task GrowTo(int count)
        {
            while (clients.Count < count)
            {
                var batch = Enumerable.Range(clients.Count, Math.Min(SignInsAtOnce, count - clients.Count));
                clients.AddRange(await Task.WhenAll(batch.Select(SignIn)));
            }
        }

        /// <summary>Registers an account of the game's own, with the server's real cost of a password.</summary>
        public async Task Register(int number)
        {
            var password = $"顺风{number}";
            using var reply = await Post("/api/mobile/register", ("name", $"注册者{number}"), ("pwd", password), ("auth", Digest(password + key)));
            var status = (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("status").GetInt32();
            if (status != 0)
                throw new InvalidOperationException($"A registration was refused with {status}.");
        }

        public async ValueTask DisposeAsync()
        {
            foreach (var client in clients)
                await client.DisposeAsync();
        }

        private async Task<LoadClient> SignIn(int number)
        {
            var username = $"bench{number}";
            var time = $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}";
            using var reply = await Post(
                "/login",
                ("username", username),
                ("serverid", "1"),
                ("auto_createrole", "1"),
                ("time", time),
                ("auth", Digest($"{time}+{key}+{username}")));
            var roleId = (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("roleid").GetString();
            if (string.IsNullOrEmpty(roleId))
                throw new InvalidOperationException("A sign-in got no role.");

            var client = await LoadClient.Connect(port, roleId);
            if (await client.Ask(new Up.PlayGame(), Patience) is not { Status: 0 })
                throw new InvalidOperationException("A player could not enter the game.");

            return client;
        }

        private async Task<HttpResponseMessage> Post(string path, params (string Name, string Value)[] form)
        {
            var reply = await web.PostAsync(path, new FormUrlEncodedContent(form.ToDictionary()));
            return reply.EnsureSuccessStatusCode();
        }

        private static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The game's `serve` command in a child process, on a port of its choosing; ended with the measurement.</summary>
    private sealed class ServedProcess : IDisposable
    {
        private readonly Process process;

        private ServedProcess(Process process, int port) => (this.process, Port) = (process, port);

        public int Port { get; }

        public static ServedProcess Start(string dataFolder)
        {
            var folder = AppContext.BaseDirectory;
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                ArgumentList =
                {
                    "exec",
                    "--runtimeconfig", Path.Combine(folder, "Lanfan.Benchmarks.runtimeconfig.json"),
                    "--depsfile", Path.Combine(folder, "Lanfan.Benchmarks.deps.json"),
                    Path.Combine(folder, "Lanfan.Desktop.dll"),
                    "serve", "--port", "0", "--data-dir", dataFolder,
                },
            };
            var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
            var reading = process.StandardOutput.ReadLineAsync();
            if (!reading.Wait(Startup) || reading.Result is not { } line || ServingLine().Match(line) is not { Success: true } serving)
            {
                process.Kill();
                throw new InvalidOperationException("The server did not say where it serves.");
            }

            // What it prints later is not needed, but must not fill the pipe.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            return new ServedProcess(process, int.Parse(serving.Groups[1].Value, CultureInfo.InvariantCulture));
        }

        /// <summary>The server's resident memory.</summary>
        public double Megabytes()
        {
            process.Refresh();
            return process.WorkingSet64 / (1024.0 * 1024.0);
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
