/*
 * Runs in two roles from one executable. As the parent it picks measurement classes, starts itself
 * again for each in turn and merges their figures into the report; as the child, chosen by the
 * hidden option, it takes one measurement and writes its figures as JSON. The two meet only
 * through the command line, the exit code and a file in a temporary folder that the parent makes
 * and deletes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanfan.Desktop;
using Lanfan.Driver;

namespace Lanfan.Benchmarks;

/// <summary>Starts a process for each measurement and gathers the figures into one flat JSON object.</summary>
internal static class Program
{
    private const string AloneOption = "--alone";
    private const string OutputOption = "--output";
    private const string FiguresFile = "figures.json";
    private const int Decimals = 3;

    private static int Main(string[] args)
    {
        // As the game does, before the threads of the local server and the driver have made arenas of their own.
        NativeHeap.SetThresholds();
        var filter = new Argument<string>("filter")
        {
            Description = "Take only the measurements whose class name contains this.",
            DefaultValueFactory = _ => "",
        };
        var output = new Option<string>(OutputOption) { DefaultValueFactory = _ => "artifacts/bench.json" };
        var alone = new Option<string>(AloneOption) { Hidden = true };

        var command = new RootCommand("Measures the speed of the game.") { filter, output, alone };
        command.SetAction(line => Startup.Run(() => line.GetValue(alone) is { } type
            ? TakeHere(type, line.GetRequiredValue(output))
            : TakeAll(line.GetRequiredValue(filter), line.GetRequiredValue(output))));
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// A failed measurement does not stop the rest: the report is still written with the figures of
    /// the others, and the exit code becomes 1.
    /// </summary>
    private static int TakeAll(string filter, string output)
    {
        // Candidates are created here just to read their order, and again later for the time
        // limit, so a subclass needs a public parameterless constructor and should leave its work
        // to Take.
        var chosen = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Measurement)) && !type.IsAbstract)
            .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => Create(type).Order)
            .ThenBy(type => type.Name, StringComparer.Ordinal)
            .ToList();
        if (chosen.Count == 0)
            throw new StartupException($"No measurement has \"{filter}\" in its name.");

        var report = new JsonObject();
        var taken = new Dictionary<string, double>();
        var hasFailed = false;
        foreach (var type in chosen)
        {
            var figures = TakeInOwnProcess(type);
            if (figures is null)
            {
                Console.Error.WriteLine($"{type.Name} failed.");
                hasFailed = true;
                continue;
            }

            // Select is lazy, so each figure meets the dictionary after the ones before it were
            // added, even those of its own measurement; a ToList here would break that.
            foreach (var figure in figures.Select(figure => figure.Against(taken)))
            {
                taken[figure.Name] = figure.Value;
                Console.WriteLine(figure);
                // Add throws on a name already in the report, so figure names must be unique
                // across measurements. Only the report is rounded (0.12345 becomes 0.123); later
                // figures are set against the full value.
                report.Add(figure.Name, Math.Round(figure.Value, Decimals));
            }
        }

        // The full path is taken first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllText(output, report.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        return hasFailed ? 1 : 0;
    }

    /// <summary>
    /// Gives null when the child overruns its limit or exits with anything but 0; its file is read
    /// only after a 0.
    /// </summary>
    private static Figure[]? TakeInOwnProcess(Type type)
    {
        var folder = Directory.CreateTempSubdirectory("lanfan-bench");
        try
        {
            var file = Path.Combine(folder.FullName, FiguresFile);
            // The dotnet host needs the assembly's path to know what to run; under the program's
            // own executable it is parsed as the filter, which the child ignores.
            string[] arguments = [typeof(Program).Assembly.Location, AloneOption, type.FullName!, OutputOption, file];
            using var process = Process.Start(Environment.ProcessPath!, arguments);
            if (!process.WaitForExit(Create(type).TimeLimit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            return process.ExitCode == 0 ? JsonSerializer.Deserialize<Figure[]>(File.ReadAllText(file)) : null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int TakeHere(string typeName, string output)
    {
        // Each measurement has a process of its own, so the client's code may stay loaded, compiled ahead as it is
        // in play.
        JourneyWorld.KeepsClientCode = true;
        // Lies beside the output file, so the parent's clean-up removes it too.
        var dataFolder = Folders.PrepareData(Path.Combine(Path.GetDirectoryName(output)!, "data"));
        // ToList runs a lazy Take to its end before anything is written.
        var figures = Create(Type.GetType(typeName, throwOnError: true)!).Take(dataFolder).ToList();
        File.WriteAllText(output, JsonSerializer.Serialize(figures));
        return 0;
    }

    private static Measurement Create(Type type) => (Measurement)Activator.CreateInstance(type)!;
}
