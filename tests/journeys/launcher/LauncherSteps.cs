namespace Lanfan.Journeys;

/// <summary>The steps of a journey that lead through the launcher.</summary>
public static class LauncherSteps
{
    public const string Agree = "同意并继续";

    extension(Player player)
    {
        /// <summary>Sits through the health notice, consents if asked, and returns after the hand-over.</summary>
        public Player Launch()
        {
            player.WaitUntil(() => ProxiesAot.isLoadedGameDll || player.Sees(Agree));
            if (!ProxiesAot.isLoadedGameDll)
                player.Tap(Agree);

            // The hand-over follows the loading of the game code by a frame.
            return player.WaitUntil(() => ProxiesAot.isLoadedGameDll).WaitFrames();
        }
    }
}
