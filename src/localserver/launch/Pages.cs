/*
 * Serves the browser pages from embedded texts: each handler passes a title and a body file to
 * Page, which sets both into frame.html.
 */
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The pages that the client opens in the player's browser.</summary>
public static class Pages
{
    [Web("/sea/update")]
    public static IResult Update(WebCall call) => Page("更新游戏", "update.html");

    [Web("/policy/plorn/chs/user")]
    public static IResult UserAgreement(WebCall call) => Page("用户协议", "agreement.html");

    [Web("/policy/brinx/chs")]
    public static IResult PrivacyPolicy(WebCall call) => Page("隐私政策", "privacy.html");

    /// <summary>
    /// The title goes in first, so a "{title}" inside the body text stays as written.
    /// </summary>
    private static IResult Page(string title, string fileName) => Results.Content(
        LaunchTexts.Read("frame.html").Replace("{title}", title).Replace("{body}", LaunchTexts.Read(fileName)),
        "text/html; charset=utf-8");
}
