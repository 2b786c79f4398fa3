namespace aot.service;

/// <summary>
/// The error texts of the account service, and the status check for code that runs before the game's.
/// </summary>
public static class Errors
{
    /// <summary>The texts of the account service's statuses, by their number in decimal.</summary>
    public static readonly IReadOnlyDictionary<string, string> LOGINSELF_ERRORS;

    // Spelt out, so that the texts are looked up at the first use and not at some earlier time, before the language.
    static Errors() => LOGINSELF_ERRORS = new Dictionary<string, string>
    {
        ["1"] = C.c("账号或密码错误"),
        ["3"] = C.c("校验码错误"),
        ["4"] = C.c("账号已经存在"),
    };

    public static string GetSystemErrors(int status) => status switch
    {
        1 => C.c("账号或密码错误，请重新输入！"),
        2 => C.c("账号名为空！"),
        4 => C.c("该账号已被创建，请直接登录或创建其他账号。"),
        _ => status.ToString(),
    };

    /// <summary>
    /// Whether a reply may be used. Every reply passes until the game code is loaded; from then on the game's check
    /// decides and shows the tip. Should that check be missing, only a success passes.
    /// </summary>
    public static bool CheckOk(RecvEvent recv, bool alert)
    {
        if (!ProxiesAot.isLoadedGameDll)
            return true;

        var verdict = ProxiesAot.assembly.InvokeGameFunction("framework.service.Errors", "CheckOk", [recv, alert]);
        return verdict as bool? ?? recv.status == 0;
    }
}
