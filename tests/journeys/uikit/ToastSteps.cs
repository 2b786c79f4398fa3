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
            foreach (var part in frame.Children.Prepend(frame).Where(part => part.IsActive && part.Get<Graphic>() is not null))
                Assert.False(line.Overlaps(UiSpace.ScreenBounds(part)), $"The toast \"{toast}\" lies over {part.Path}.");

            return player;
        }
    }
}
