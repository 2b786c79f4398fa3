using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The screens that a player reaches first, at the narrowest, the usual and a very wide window, for looking at side by
/// side: each must be whole and readable at all three.
/// </summary>
public sealed class ScreenSizeJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1440, 720), (2560, 1080)];

    /// <summary>The buttons of the main screen and what each opens.</summary>
    private static readonly (string Button, string Shown, string Name)[] Panels =
    [
        ("公告", "晨曦之海开服啦", "notice"), ("设置", "[声音设置]", "settings"), ("邮件", "欢迎来到澜帆海", "mail"),
        ("roleBtn", "角色信息", "role"), ("仓库", "道具", "bag"), ("海图", "前往", "chart"),
    ];

    [Fact]
    public void The_first_screens_fit_every_size() => Journey.Run(player =>
    {
        player.Launch().Register().Consent();
        foreach (var (width, height) in Sizes)
            player.Resize(width, height).Wait(0.5).Screenshot($"login-{width}");

        player.StartGame().TakeName("远帆").WaitUntil(() => Proxies.map.IsStayMap());
        foreach (var (width, height) in Sizes)
        {
            player.Resize(width, height).Wait(1).Screenshot($"main-{width}");
            foreach (var (button, shown, name) in Panels)
                player.Tap(button).WaitFor(shown).Wait(0.6).Screenshot($"{name}-{width}").Tap("closeBtn").WaitUntilGone(shown);

            player.Tap("chatFaceV/btn").WaitFor("综合").Wait(0.6).Screenshot($"chat-{width}").Tap("closeBtn").WaitUntilGone("综合");
        }
    });
}
