/*
 * Starts an assembly from the test's output folder with dotnet and gives back its exit code and
 * error text. Both output streams are drained from the start, since a full pipe would stall the
 * child; only the errors are kept. Dispose kills the process if it still runs.
 */
using System.Diagnostics;

namespace Lanfan.Desktop.Tests;

/// <summary>One of our executables in a process of its own, which does not outlive the test.</summary>
internal sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly Task<string> errors;

    public RunningProgram(string assembly, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var path = Path.Combine(AppContext.BaseDirectory, assembly + ".dll");
        var start = new ProcessStartInfo("dotnet", [path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>
    /// Process.Kill would send SIGKILL on Linux, which a program cannot handle, so the shell sends
    /// SIGTERM. The wait is for the shell, not for the program.
    /// </summary>
    public void Terminate() => Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result.Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }
}
