using aot.launcher;
using managers;
using static Lanfan.Journeys.LoginSteps;

namespace Lanfan.Journeys;

/// <summary>The steps of a journey that tries to break the game.</summary>
public static class RobustnessSteps
{
    private const string AccountField = "loginV/usernameInput";
    private const string NoticeClose = "NoticePanel/bg/closeBtn";
    private const string NotSignedIn = "请登录账号";

    extension(Player player)
    {
        /// <summary>
        /// From the login scene back into the game, through whatever it asks for again: the account, the notice
        /// board, consent.
        /// </summary>
        public Player SignInAgain()
        {
            player.WaitUntil(() => player.Sees(ServerName) || player.Sees(NotSignedIn) || player.Sees(AccountField)
                || player.Sees(NoticeClose));
            if (player.Sees(NotSignedIn) && !player.Sees(AccountField))
                player.Tap(NotSignedIn).WaitFor(AccountField);

            if (player.Sees(AccountField))
                player.LogIn();

            player.CloseNotices();
            if (!ProxiesAot.localData.allowProtocol)
                player.Tap("protocolToggle/box");

            if (!ProxiesAot.localData.allowSecurity)
                player.Tap("privacyToggle/box");

            return player.StartGame();
        }
    }
}
