using aot.launcher;
using managers;

namespace Lanfan.Journeys;

/// <summary>The steps of a journey that lead through the login scene.</summary>
public static class LoginSteps
{
    public const string Account = "远航者";
    public const string Password = "顺风 123";
    public const string ServerName = "晨曦之海";

    // Well-formed identity numbers of a region that does not exist.
    public const string AdultNumber = "000000199001010018";
    public const string MinorNumber = "000000202001010012";

    extension(Player player)
    {
        /// <summary>Takes a client that has just been started into the game, as the new role of a new account.</summary>
        /// <param name="account">Each client of a journey needs its own.</param>
        /// <param name="gameMaster">Restarts the server with that option, so ask for it with the first client.</param>
        /// <param name="tutorial">Whether the role is led by the tutorial, as a new player is.</param>
        public Player EnterGame(string account = Account, bool gameMaster = false, bool tutorial = false)
        {
            if (gameMaster && !player.World.Server.Options.GameMaster)
                player.World.RestartServer(options => options with { GameMaster = true });

            return player.Launch().Register(account).Consent().StartGame(tutorial);
        }

        /// <summary>
        /// Takes a restarted client, which remembers its account, back into the game. Its role has checked in
        /// everywhere today, so that no check-in pop-up comes between.
        /// </summary>
        public Player ReturnToGame(bool tutorial = false)
        {
            player.World.Server.Run(world =>
            {
                foreach (var role in world.Roles)
                    Lanfan.LocalServer.CheckInCommands.CheckInEverywhere(role);
            });
            return player.Launch().StartGame(tutorial);
        }

        /// <summary>Taps the dimmed screen beside a pop-up, in its corner.</summary>
        public Player TapMask() => player.TapAt(new System.Numerics.Vector2(16, 16));

        /// <summary>Closes the notice board, which a player who has signed in before is shown at the login.</summary>
        public Player CloseNotices()
        {
            player.WaitUntil(() => player.Sees(ServerName) || player.Sees("请登录账号") || player.Sees("NoticePanel/bg/closeBtn"));
            player.Wait(0.5);
            return player.Sees("NoticePanel/bg/closeBtn")
                ? player.Tap("NoticePanel/bg/closeBtn").WaitUntilGone("NoticePanel/bg/closeBtn")
                : player;
        }

        /// <summary>Waits for the notice board that the login shows after a sign-in, and closes it.</summary>
        public Player CloseNotice() =>
            player.WaitFor("NoticePanel/bg/closeBtn").Tap("NoticePanel/bg/closeBtn").WaitUntilGone("NoticePanel/bg/closeBtn");

        /// <summary>Fills in and sends the registration, from the login view of the account window.</summary>
        public Player Register(string account = Account, string password = Password) => player
            .Tap("loginV/regBtn")
            .Type(account, into: "regV/usernameInput")
            .Type(password, into: "regV/pwInput")
            .Type(password, into: "regV/pwOkInput")
            .Tap("regV/regBtn");

        public Player LogIn(string account = Account, string password = Password) => player
            .Type(account, into: "loginV/usernameInput")
            .Type(password, into: "loginV/pwInput")
            .Tap("立即登录");

        public Player GiveIdentity(string number) =>
            player.Type("林远帆", into: "realNameInput").Type(number, into: "codeInput").Tap("提交");

        /// <summary>Taps something that answers with a warning toast.</summary>
        public Player Refused(string target, string warning) =>
            player.ExpectError(warning).Tap(target).WaitUntil(() => player.Texts.Contains(warning));

        /// <summary>Ticks both boxes of the login window.</summary>
        public Player Consent() => player.Tap("protocolToggle/box").Tap("privacyToggle/box");

        /// <summary>Presses the start button once the account has been checked, and waits for the game.</summary>
        /// <param name="tutorial">
        /// Whether the tutorial leads the role. Journeys about other things go in as roles whose guides are done: a
        /// batch without guides has nothing left to show.
        /// </param>
        public Player StartGame(bool tutorial = false)
        {
            Proxies.guide.curBatchId = tutorial ? 1 : 0;
            return player.StartGameAsIs();
        }

        private Player StartGameAsIs() => player
            .CloseNotices()
            .WaitFor(ServerName)
            .WaitUntilGone("realNameBtn")
            .Tap("开始游戏")
            .WaitUntil(() => Proxies.isLogin && Assets.SceneName != "Signin" && !MainLoadingUI.instance!.Node.IsActive);
    }
}
