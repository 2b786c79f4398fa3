using System.Diagnostics;
using aot.framework.gui;
using Lanfan.Desktop;
using Lanfan.Driver;
using module.shop;
using Stage = Lanfan.Engine.Stage;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the gift shop and seeing its first label's gifts with their pictures, the
/// first time: three labels of seven gifts, from the local server, for a player on the map.
/// </summary>
public sealed class GiftShopMeasurement : Measurement
{
    /// <summary>Half as long again as the first opening of the bag may take.</summary>
    private const double Aim = 75;

    private const int PicturesFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        var longest = 0.0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(GiftShopMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);
            // The game's main loop starts the code's warm-up after the first frame, and the journeys' client has
            // none. For a player who has signed in, the warm-up has long ended when the first screen opens.
            CodeWarmup.Start();
            player.WaitUntil(() => CodeWarmup.Running.IsCompleted, seconds: 120).WaitFrames(SettlingFrames);
            var window = Stage.Current.Host;
            var draw = (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.Draw));
            var present = (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.Swap))
                + (Action)Delegate.CreateDelegate(typeof(Action), window, nameof(GameWindow.FinishDrawing));
            var clock = Stopwatch.StartNew();
            GiftShopUI.Show(new GiftShopUIData());
            var frames = 0;
            for (; frames < MostFrames && !IsShown(); frames++)
                longest = Math.Max(longest, Frame());

            if (frames == MostFrames)
                throw player.Failure("The gift shop did not open.");

            for (var frame = 0; frame < PicturesFrames; frame++)
                longest = Math.Max(longest, Frame());

            double Frame()
            {
                player.World.Clock.Advance(FrameTime);
                Stage.Current.Step();
                draw();
                present();
                var taken = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                return taken;
            }
        });

        return [new("panel.gifts_cold_ms", longest, Aim: Aim)];
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().Any(panel => panel is GiftShopUI && panel.Node.IsActive);
}
