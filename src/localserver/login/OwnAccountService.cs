/*
 * Registers accounts and checks passwords without holding the world during the slow hash. Each
 * handler does its reads and writes in short call.Run transactions, and a LaterResult runs the
 * hash between or after them through PasswordHashing.
 */
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Registers own accounts and checks their passwords.</summary>
public static class OwnAccountService
{
    public const string RegisterPath = "/api/mobile/register";
    public const string LoginPath = "/api/mobile/testerlogin";

    private const int LongestName = 64;

    /// <summary>
    /// Reply sends these numbers as the status, so changing one changes what clients receive.
    /// </summary>
    private enum Outcome
    {
        Done = 0,
        WrongNameOrPassword = 1,
        UnusableName = 2,
        WrongSignature = 3,
        NameTaken = 4,
    }

    /// <summary>The name is checked before and after the slow hash, which runs outside the world.</summary>
    [Web(RegisterPath)]
    public static IResult Register(WebCall call)
    {
        var (name, password) = (call["name"], call["pwd"]);
        if (!IsSigned(call))
            return Reply(Outcome.WrongSignature);

        if (string.IsNullOrWhiteSpace(name) || name.Length > LongestName)
            return Reply(Outcome.UnusableName);

        if (password.Length == 0)
            return Reply(Outcome.WrongNameOrPassword);

        // Spares the hash for a name already taken, but reserves nothing.
        if (call.Run(world => world.Find<OwnAccount>(name) is not null))
            return Reply(Outcome.NameTaken);

        var cost = call.Options.Accounts.PasswordCost;
        return new LaterResult(async () =>
        {
            var opened = await call.Memory<PasswordHashing>().Run(() => OwnAccount.Opened(password, cost));
            return call.Run(world =>
            {
                // Another request may have taken the name during the hash: if two register "ann"
                // at once, both can pass the first check, and the later one to get here is
                // answered with 4.
                if (world.Find<OwnAccount>(name) is not null)
                    return Reply(Outcome.NameTaken);

                world.State<OwnAccount>(name).Take(opened);
                return Reply(Outcome.Done, opened.Uid);
            });
        });
    }

    [Web(LoginPath)]
    public static IResult Login(WebCall call)
    {
        if (!IsSigned(call))
            return Reply(Outcome.WrongSignature);

        var password = call["pwd"];
        // The copy is what the hash below reads, since by then this transaction is over.
        if (call.Run(world => world.Find<OwnAccount>(call["name"])?.Copy()) is not { } account)
            return Reply(Outcome.WrongNameOrPassword);

        // The hash uses the cost stored with the account, so a changed PasswordCost leaves
        // existing passwords valid.
        return new LaterResult(async () => await call.Memory<PasswordHashing>().Run(() => account.HasPassword(password))
            ? Reply(Outcome.Done, account.Uid)
            : Reply(Outcome.WrongNameOrPassword));
    }

    private static bool IsSigned(WebCall call) => Signatures.IsSalted(call, call["pwd"], call.Options.Accounts.LoginSalt);

    private static IResult Reply(Outcome outcome, string uid = "") => Results.Json(new { status = (int)outcome, uid });
}
