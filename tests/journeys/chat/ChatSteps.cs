namespace Lanfan.Journeys;

/// <summary>The steps of a journey around the chat.</summary>
public static class ChatSteps
{
    extension(Player player)
    {
        /// <summary>Reads through the first talk of a new role, gives it a name, and reads through the talk after.</summary>
        public Player ChooseName(string name)
        {
            var named = false;
            for (var steps = 0; steps < 60; steps++)
            {
                if (!named && player.Sees("航海名册"))
                {
                    player.Type(name, into: "xInputField").Tap("确认").WaitFor("是否以" + name + "作为名字进行游玩").Tap("确定");
                    player.WaitUntilGone("航海名册");
                    named = true;
                }
                else if (player.Sees("跳过对话"))
                {
                    player.Tap("跳过对话");
                }
                else if (player.Sees("我准备好了。"))
                {
                    player.Tap("我准备好了。");
                }
                else if (player.Sees("点击任意区域继续"))
                {
                    player.Tap("bgBtn");
                }
                else if (named)
                {
                    break;
                }

                player.Wait(0.3);
            }

            return player.WaitFor("chatFaceV/btn");
        }
    }
}
