using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Lanfan.Engine.Tests;

/// <summary>Gives each test a fresh windowless stage with a stepped clock, and fails it on a logged error.</summary>
public abstract class StageTest : IDisposable, ILogSink
{
    protected const double FrameSeconds = 0.02;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-test-");
    private readonly ConcurrentQueue<string> errors = new();

    protected StageTest()
    {
        Host = new WindowlessHost(
            folder.CreateSubdirectory("data").FullName, folder.CreateSubdirectory("content").FullName);
        Stage = new Stage(Host, Clock, this);
    }

    protected FakeTimeProvider Clock { get; } = new();

    protected WindowlessHost Host { get; }

    protected Stage Stage { get; }

    public void Dispose()
    {
        Stage.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    void ILogSink.Write(LogLevel level, string message, Exception? error)
    {
        if (level == LogLevel.Error)
            errors.Enqueue($"{message} {error}");
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }

    /// <summary>
    /// Gives the stage's content folder the shipped entries of these addresses and a catalogue of them alone, for the
    /// tests that load real assets.
    /// </summary>
    protected void ShipContent(params string[] addresses)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var entries = Catalogue.Read(shipped).Entries.Where(entry => addresses.Contains(entry.Address)).ToList();
        foreach (var entry in entries)
        {
            var copy = Path.Combine(Host.ContentFolder, entry.File);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(Path.Combine(shipped, entry.File), copy);
        }

        File.WriteAllText(Path.Combine(Host.ContentFolder, Catalogue.FileName), new Catalogue(entries).Format());
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Step();
        }
    }

    protected void Wait(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));
}
