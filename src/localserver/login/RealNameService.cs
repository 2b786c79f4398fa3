using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// The anti-addiction service. It has no register to ask, so any name passes with a well-formed identity number, and
/// only the birthday in that number is kept.
/// </summary>
public static class RealNameService
{
    public const string QueryPath = "/v1/fcm/query";
    public const string CheckPath = "/v1/fcm/check";

    private const int Verified = 0;
    private const int NotVerified = 1;
    private const int Adult = 0;
    private const int Minor = 12;
    private const int Unknown = 13;

    private const int NumberLength = 18;
    private const int CheckModulus = 11;
    private const string CheckCharacters = "10X98765432";
    private static readonly Range BirthdayInNumber = 6..14;

    [Web(QueryPath)]
    public static IResult Query(WebCall call, World world)
    {
        var account = world.Find<Account>(RequireUser(call));
        if (account?.Birthday is not null)
            return Identity(account, world);

        return call.Switches.Of<AccountSwitches>().RealNameCheck ? Reply(NotVerified, Unknown) : Reply(Verified, Adult);
    }

    [Web(CheckPath)]
    public static IResult Check(WebCall call, World world)
    {
        var account = world.State<Account>(RequireUser(call));
        if (string.IsNullOrWhiteSpace(call["realname"])
            || BirthdayOf(call["idcard"]) is not { } birthday
            || birthday > DateOnly.FromDateTime(world.Now.UtcDateTime))
        {
            return Reply(NotVerified, Unknown);
        }

        // An identity is given once: a minor cannot try again with another's number.
        account.Birthday ??= birthday;
        return Identity(account, world);
    }

    private static string RequireUser(WebCall call)
    {
        var user = call["accid"];
        var isSigned = Signatures.IsSalted(call, user, call.Options.Accounts.RealNameSalt);
        Refusal.Unless(user.Length > 0 && isSigned, Status.BadRequest);
        return user;
    }

    /// <summary>The birthday in an identity number: 17 digits and their check character. Null for anything else.</summary>
    private static DateOnly? BirthdayOf(string number)
    {
        if (number.Length != NumberLength || !number[..^1].All(char.IsAsciiDigit))
            return null;

        var remainder = number[..^1].Aggregate(0, (sum, digit) => (sum + (digit - '0')) * 2 % CheckModulus);
        if (char.ToUpperInvariant(number[^1]) != CheckCharacters[remainder])
            return null;

        return DateOnly.TryParseExact(
            number[BirthdayInNumber], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthday)
            ? birthday
            : null;
    }

    private static IResult Identity(Account account, World world) =>
        Reply(Verified, account.IsMinorAt(world.Now) ? Minor : Adult, $"{account.Birthday:O}");

    private static IResult Reply(int status, int adult, string birthday = "") =>
        Results.Json(new { code = 0, data = new { status, adult, birthday }, message = "" });
}
