using Lanfan.Desktop;

namespace Lanfan.Gallery;

/// <summary>Saves a screenshot of each exhibit, once it has settled.</summary>
internal sealed class Photographer(GameWindow window, SteppedClock clock, TerminalLog log)
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <returns>Whether all of them were shown without an error. One that fails does not stop the rest.</returns>
    public bool Shoot(IReadOnlyList<Exhibit> exhibits, string folder)
    {
        var failed = new List<string>();
        foreach (var exhibit in exhibits)
        {
            // A scene and a view may share an address.
            var isShared = exhibits.Any(other => other != exhibit && other.Name == exhibit.Name);
            var name = exhibit.Name.Replace('/', '-') + (isShared ? $".{exhibit.Kind}" : "");
            var errorsBefore = log.Errors;
            Log.Guard(() => Shoot(exhibit, Path.Combine(folder, name + ".png")));
            if (log.Errors > errorsBefore)
                failed.Add(exhibit.Name);
        }

        if (failed.Count > 0)
            Console.Error.WriteLine($"Errors in: {string.Join(", ", failed)}");

        return failed.Count == 0;
    }

    private void Shoot(Exhibit exhibit, string path)
    {
        var stage = Stage.Current;
        var work = stage.Get<BackgroundWork>();
        stage.ClearScene();
        exhibit.Show();
        for (var time = TimeSpan.Zero; time <= exhibit.SettlingTime; time += FrameTime)
        {
            if (!SpinWait.SpinUntil(() => work.IsIdle, LongestWait))
                throw new TimeoutException($"{exhibit.Name} is still waiting for work on another thread.");

            clock.Advance(FrameTime);
            stage.Step();
        }

        window.SaveScreenshot(path);
        window.Swap();
        Console.WriteLine(path);
    }
}
