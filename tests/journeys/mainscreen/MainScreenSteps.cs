using managers;

namespace Lanfan.Journeys;

/// <summary>The steps of the first talk and of the main screen.</summary>
public static class MainScreenSteps
{
    extension(Player player)
    {
        /// <summary>Taps the dialogue on: the first tap finishes the typing, the second goes to the next line.</summary>
        public Player TapOn() => player.Tap("bgBtn").Wait(0.15).Tap("bgBtn").Wait(0.15);

        /// <summary>Skips the first talk and takes a name, which leaves the player on the main screen.</summary>
        public Player TakeName(string name)
        {
            player.WaitFor("晨雾*").TapOn().WaitFor("跳过对话").Wait(0.2).Tap("跳过对话");
            player.Type(name, into: "xInputField").Tap("确认").Tap("确定");
            return player.WaitUntil(() => Proxies.player.vo.PlayerInfo.Name == name).WaitUntilGone("跳过对话");
        }

        /// <summary>Closes the announcement of what a level opened, which the last pop-up closed on the map brings.</summary>
        public Player CloseAnnouncement() =>
            player.WaitFor("新功能解锁").Wait(0.5).Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");

        /// <summary>
        /// Opens and closes the role screen, so that what a level set from the console opened is announced then, and
        /// closes the announcement, which would otherwise come with the next pop-up closed on the map.
        /// </summary>
        public Player SeeNewFunctions()
        {
            player.Tap("roleBtn").WaitFor("角色信息").Tap("closeBtn").WaitFor("新功能解锁").Wait(0.5);
            return player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");
        }
    }
}
