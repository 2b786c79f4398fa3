using System.Security.Cryptography;
using Lanfan.LocalServer;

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

        /// <summary>Has the server offer other config data than the packaged. Gives the path of its file.</summary>
        public string PublishData(byte[] bytes)
        {
            var folder = Directory.CreateDirectory(Path.Combine(player.DataFolder, "published")).FullName;
            var name = $"data_{Convert.ToHexStringLower(MD5.HashData(bytes))}";
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            File.WriteAllText(Path.Combine(folder, "1030.hash"), $"{name}-{bytes.Length}\r\n");
            player.World.Server.Switches.Of<LaunchSwitches>().PublishedData = folder;
            return Path.Combine(folder, name);
        }
    }
}
