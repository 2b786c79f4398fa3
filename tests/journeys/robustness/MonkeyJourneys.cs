using System.Diagnostics;
using aot.framework.gui;

namespace Lanfan.Journeys;

/// <summary>
/// A restless player who taps, drags, scrolls, types and presses keys at random on whatever is in view. Nothing it does
/// may log an error, and input is never switched off for long.
/// </summary>
public sealed class MonkeyJourneys
{
    /// <summary>Raised by the benchmark's long form.</summary>
    public const string ActionsVariable = "LANFAN_MONKEY_ACTIONS";

    private const int Actions = 1000;
    private const int CheckEvery = 50;
    private const double MostBlockedSeconds = 30;

    /// <summary>
    /// What would end the game or the account, which a monkey is kept away from; refusing the consent at the login
    /// quits the game too.
    /// </summary>
    private static readonly string[] Avoided = ["退出", "注销", "拒绝"];

    private static readonly string[] Typed = ["远帆", "123", "  ", "<b>粗</b>", "{0}", "🌊", new('帆', 80)];

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Backspace, Key.A];

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_play_logs_no_error_and_never_blocks_input(int seed) => Journey.Run(player =>
    {
        player.EnterGame().TakeName("猴子船长");
        Play(player, seed, LongForm.Bound(ActionsVariable, Actions));
    });

    /// <summary>Some actions at random, with a check every so often that input is not left switched off.</summary>
    private static void Play(Player player, int seed, int actions)
    {
        var random = new Random(seed);

        TolerateToasts(player);
        for (var action = 1; action <= actions; action++)
        {
            Act(player, random);

            if (action % CheckEvery == 0)
                player.WaitUntil(() => Input.Enabled, MostBlockedSeconds, "input to be switched on again");
        }
    }

    internal static void Act(Player player, Random random)
    {
        var screen = Stage.Current.Host.ScreenSize;
        Vector2 Anywhere() => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);

        switch (random.Next(20))
        {
            case < 12:
                var tappables = player.Tappables.Where(tappable => !IsAvoided(tappable.Node)).ToList();
                if (tappables.Count > 0)
                    player.TapAt(tappables[random.Next(tappables.Count)].Point);
                break;
            case < 14:
                // Anywhere but on what it is kept away from, which a tap at random finds now and then.
                var point = Anywhere();
                if (!player.Tappables.Any(tappable => IsAvoided(tappable.Node) && UiSpace.ScreenBounds(tappable.Node).Contains(point)))
                    player.TapAt(point);

                break;
            case < 16:
                player.DragAt(Anywhere(), Anywhere(), fling: random.Next(2) == 0);
                break;
            case 16:
                player.WheelAt(Anywhere(), random.Next(-3, 4));
                break;
            case 17 when Input.Focus is not null:
                player.Type(Typed[random.Next(Typed.Length)]);
                break;
            case 18:
                player.Press(Keys[random.Next(Keys.Length)]);
                break;
            default:
                player.Wait(random.NextDouble());
                break;
        }
    }

    /// <summary>
    /// A refused tap is told in a red toast, which the log keeps as an error too; so is a request that the server
    /// refuses, whose check logs the status after its toast.
    /// </summary>
    internal static void TolerateToasts(Player player) => player.World.Log.Tolerate(_ =>
        new StackTrace().GetFrames().Any(frame => frame.GetMethod()?.DeclaringType is { } type
            && (type == typeof(AlertUtil) || type == typeof(framework.service.Errors))));

    private static bool IsAvoided(Node node) => node.SelfAndDescendants()
        .Select(each => each.Get<Label>()?.PlainText ?? "")
        .Any(text => Avoided.Any(text.Contains));
}
