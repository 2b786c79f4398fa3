namespace Lanfan.Journeys;

/// <summary>Where the toasts stand beside the windows.</summary>
public static class ToastSteps
{
    extension(Player player)
    {
        /// <summary>Fails unless a toast lies clear of the frame of the window in which a text stands.</summary>
        public Player AssertClear(string toast, string window)
        {
            var line = UiSpace.ScreenBounds(player.Find(toast).Parent!);
            var frame = player.Find(window).Parent!;
            var drawn = frame.Children.Prepend(frame).Where(part => part.IsActive && part.Get<Graphic>() is not null);
            foreach (var part in drawn)
            {
                var over = line.Overlaps(UiSpace.ScreenBounds(part));
                Assert.False(over, $"The toast \"{toast}\" lies over {part.Path}.");
            }

            return player;
        }
    }
}
