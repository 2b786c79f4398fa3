/*
 * Run puts the component on a node that survives scene loads, hands it the exhibits and keeps the
 * main loop going. Key presses then become steps through the list, and Move clears the scene
 * before the next exhibit builds itself.
 */
using Lanfan.Desktop;

namespace Lanfan.Gallery;

/// <summary>Shows one exhibit at a time. The arrow and page keys go on and back, Space replays, Escape quits.</summary>
internal sealed class Browser : Component
{
    private IReadOnlyList<Exhibit> exhibits = [];
    private int index;

    public static void Run(GameWindow window, IReadOnlyList<Exhibit> exhibits)
    {
        var browser = new Node("Gallery") { SurvivesSceneLoads = true }.Add<Browser>();
        browser.exhibits = exhibits;
        using var loop = new MainLoop(window, Stage.Current);
        loop.Run();
    }

    protected override void OnStart() => Move(0);

    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Right) || Input.KeyWentDown(Key.PageDown))
            Move(1);
        else if (Input.KeyWentDown(Key.Left) || Input.KeyWentDown(Key.PageUp))
            Move(-1);
        else if (Input.KeyWentDown(Key.Space))
            Move(0);
        else if (Input.KeyWentDown(Key.Escape))
            Stage.Current.Quit();
    }

    private void Move(int steps)
    {
        // Adding the count keeps the index from going negative: with 5 exhibits, a step back from
        // 0 gives (0 - 1 + 5) % 5 = 4. The list must not be empty.
        index = (index + steps + exhibits.Count) % exhibits.Count;
        var exhibit = exhibits[index];
        var window = (GameWindow)Stage.Current.Host;
        window.SetTitle($"{exhibit.Name} ({exhibit.Kind}, {index + 1}/{exhibits.Count})");
        Stage.Current.ClearScene();
        exhibit.Show();
    }
}
