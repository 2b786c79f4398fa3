using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Registers own accounts and checks their passwords.</summary>
public static class OwnAccountService
{
    public const string RegisterPath = "/api/mobile/register";
    public const string LoginPath = "/api/mobile/testerlogin";

    private const int LongestName = 64;

    private enum Outcome
    {
        Done = 0,
        WrongNameOrPassword = 1,
        UnusableName = 2,
        WrongSignature = 3,
        NameTaken = 4,
    }

    [Web(RegisterPath)]
    public static IResult Register(WebCall call, World world)
    {
        var name = call["name"];
        if (!IsSigned(call))
            return Reply(Outcome.WrongSignature);

        if (string.IsNullOrWhiteSpace(name) || name.Length > LongestName)
            return Reply(Outcome.UnusableName);

        if (call["pwd"].Length == 0)
            return Reply(Outcome.WrongNameOrPassword);

        if (world.Find<OwnAccount>(name) is not null)
            return Reply(Outcome.NameTaken);

        var account = world.State<OwnAccount>(name);
        account.Open(call["pwd"], call.Options.Accounts.PasswordCost);
        return Reply(Outcome.Done, account.Uid);
    }

    [Web(LoginPath)]
    public static IResult Login(WebCall call, World world)
    {
        if (!IsSigned(call))
            return Reply(Outcome.WrongSignature);

        return world.Find<OwnAccount>(call["name"]) is { } account && account.HasPassword(call["pwd"])
            ? Reply(Outcome.Done, account.Uid)
            : Reply(Outcome.WrongNameOrPassword);
    }

    private static bool IsSigned(WebCall call) => Signatures.IsSalted(call, call["pwd"], call.Options.Accounts.LoginSalt);

    private static IResult Reply(Outcome outcome, string uid = "") => Results.Json(new { status = (int)outcome, uid });
}
