/*
 * Answers the two steps between sign-in and play, both for the user that Signatures.RequireUser
 * returns. Check only reads the account's roles, while Login finds or creates the role on one
 * server and records the login time that Check later reports as ts.
 */
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Tells a signed-in account where it has played, and hands it the id of its role.</summary>
public static class GameLoginService
{
    public const string CheckPath = "/checkAccount";
    public const string LoginPath = "/login";

    [Web(CheckPath)]
    public static IResult Check(WebCall call, World world)
    {
        var roles = world.Find<Account>(Signatures.RequireUser(call))?.Roles ?? [];
        var data = roles.Select(role => new { serverid = role.Key, ts = role.Value.LastPlayed }).ToList();
        return Results.Json(new { status = 0, msg = "", data });
    }

    [Web(LoginPath)]
    public static IResult Login(WebCall call, World world)
    {
        var account = world.State<Account>(Signatures.RequireUser(call));
        var serverId = call["serverid"];
        Refusal.Unless(ServerList.Has(serverId), Status.BadRequest);

        // Null both when the account has no entry for this server and when its entry's number
        // finds no role; either way a new role may be created below.
        var role = account.Roles.TryGetValue(serverId, out var known) ? world.FindRole(known.Number) : null;
        if (account.IsDeleted || account.IsMinorAt(world.Now) || (role is null && call["auto_createrole"] != "1"))
            return Results.Json(new { roleid = "", exist_player = false });

        role ??= world.CreateRole();
        // Written for a returning role too, which renews its last login time.
        account.Roles[serverId] = new AccountRole(role.Number, world.Now.ToUnixTimeSeconds());
        return Results.Json(new { roleid = role.Id, exist_player = true });
    }
}
