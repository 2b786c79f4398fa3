namespace Lanfan.Journeys;

/// <summary>
/// The three usual screens of the same shape, small, full HD and large: a window is laid out alike on them, so what is
/// cut or covered on one is on all three, and each is looked at and checked in turn.
/// </summary>
internal static class WideScreens
{
    internal static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (2560, 1440)];

    /// <summary>Takes a picture at each size and runs the check there, then goes back to the usual size.</summary>
    internal static Player AtEachSize(Player player, string name, Action<int> check)
    {
        foreach (var (width, height) in Sizes)
        {
            Journey.Stage($"{name} at {width}×{height}", () =>
            {
                player.Resize(width, height).Wait(0.6).Screenshot($"{name}-{width}");
                check(width);
            });
        }

        return player.Resize(1440, 720).Wait(0.3);
    }
}
