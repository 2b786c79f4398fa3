using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Deletes accounts, and tells whether one has been deleted.</summary>
public static class DeletionService
{
    public const string QueryPath = "/index.php/DeletionUser/query";
    public const string ApplyPath = "/index.php/DeletionUser/apply";

    [Web(QueryPath)]
    public static IResult Query(WebCall call, World world)
    {
        // Signed as a deletion is, so that nobody else learns whether a name was deleted.
        var username = call["username"];
        if (username.Length == 0 || !Signatures.IsSalted(call, username, call.Options.Accounts.DeletionSalt))
            return Results.Json(new { code = 1, message = "签名无效", data = Array.Empty<object>() });

        object[] data = world.Find<Account>(username) is { IsDeleted: true } ? [new { username, deleted = 1 }] : [];
        return Results.Json(new { code = 0, message = "", data });
    }

    /// <summary>The account forgets its identity and its roles, which stay behind without an owner.</summary>
    [Web(ApplyPath)]
    public static IResult Apply(WebCall call, World world)
    {
        var username = call["username"];
        if (username.Length == 0 || !Signatures.IsSalted(call, username, call.Options.Accounts.DeletionSalt))
            return Results.Text("FAIL");

        var account = world.State<Account>(username);
        foreach (var role in account.Roles.Values)
            world.FindRole(role.Number)?.Kick(Status.UnknownRole);

        account.Roles.Clear();
        account.Birthday = null;
        account.IsDeleted = true;
        return Results.Text("OK");
    }
}
