/*
 * Tests the web paths for accounts, game logins, real names and deletion by posting signed forms
 * to a running test server and reading the JSON replies. The private helpers build each form and
 * its MD5 signature, and let a test spoil a chosen part of it. Time comes from the test clock, so
 * a login stays fresh after the clock is moved. Where a reply cannot prove enough, the tests look
 * into the server's world through Server.Run.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Lanfan.LocalServer.Tests;

public class AccountServiceTests : ServerTest
{
    /// <summary>
    /// The &amp; and = would split the form if sent raw; signatures are made over this unescaped
    /// text.
    /// </summary>
    private const string User = "a&b=c";

    private string Key => Server.Options.SigningKey;

    [Fact]
    public async Task A_password_is_kept_only_as_a_salted_hash_and_outlasts_a_change_of_cost()
    {
        var uid = (string?)(await Own(OwnAccountService.RegisterPath, "一", "secret"))["uid"];
        await Own(OwnAccountService.RegisterPath, "二", "secret");
        // Both accounts have the same password, so differing hashes show that each has its own
        // salt.
        Assert.True(Server.Run(world => !world.Find<OwnAccount>("一")!.Hash.SequenceEqual(world.Find<OwnAccount>("二")!.Hash)));

        // The stored hashes were made at the former cost and must still match at the new one.
        Restart(options => options with { Accounts = new AccountOptions { PasswordCost = 2 } });

        Assert.Equal(uid, (string?)(await Own(OwnAccountService.LoginPath, "一", "secret"))["uid"]);
        // A wrong password and an unknown name get the same status 1, so the reply does not tell
        // which names exist.
        Assert.Equal(1, (int)(await Own(OwnAccountService.LoginPath, "一", "Secret"))["status"]!);
        Assert.Equal(1, (int)(await Own(OwnAccountService.LoginPath, "三", "secret"))["status"]!);
        Assert.Equal(2, (int)(await Own(OwnAccountService.RegisterPath, " ", "secret"))["status"]!);
        Assert.Equal(3, (int)(await Own(OwnAccountService.LoginPath, "一", "secret", salt: "other"))["status"]!);
    }

    [Fact]
    public async Task Players_are_answered_while_a_slow_password_is_hashed()
    {
        // The cost must keep the hashing going well past the delay below, or the account would
        // already exist when it is looked for.
        Restart(options => options with { Accounts = new AccountOptions { PasswordCost = 5_000_000 } });
        var client = Connect();
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());

        // Left unawaited so that the heartbeat can be sent while the hash is being worked out.
        var registering = Own(OwnAccountService.RegisterPath, "慢", "secret");
        await Task.Delay(100);
        client.Ask<Down.HeartBeat>(new Up.HeartBeat());

        // Had the hash held the world, the account would be there by the time the heartbeat's turn came.
        Assert.Null(Server.Run(world => world.Find<OwnAccount>("慢")));

        Assert.Equal(0, (int)(await registering)["status"]!);
        Assert.Equal(4, (int)(await Own(OwnAccountService.RegisterPath, "慢", "other"))["status"]!);
    }

    /// <summary>
    /// Each refused row spoils one thing only: the key, the age of the time (an hour), or the
    /// server number.
    /// </summary>
    [Theory]
    [InlineData(0, "1", null, HttpStatusCode.OK)]
    [InlineData(0, "1", "other", HttpStatusCode.BadRequest)]
    [InlineData(-3600, "1", null, HttpStatusCode.BadRequest)]
    [InlineData(0, "77", null, HttpStatusCode.BadRequest)]
    public async Task A_game_login_must_be_signed_fresh_and_for_a_listed_server(
        int secondsOff, string server, string? key, HttpStatusCode expected)
    {
        Assert.Equal(expected, (await GameLogin(secondsOff, server, key)).StatusCode);
        // The login asks for a role to be created, so a count of 0 shows that a refusal had no
        // effect.
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, Server.Run(world => world.Roles.Count));
    }

    [Fact]
    public async Task A_minor_and_a_deleted_account_get_no_role()
    {
        // Digits 7 to 14 of the card number carry the birth date, so the account comes of age as
        // the clock moves on.
        await Post(
            RealNameService.CheckPath,
            ("accid", User), ("realname", "学徒"), ("idcard", "000000202001010012"), ("auth", Digest(User + Key)));
        Assert.False(await MayPlay());

        Clock.AdjustTime(Clock.GetUtcNow().AddYears(10));
        await Post(DeletionService.ApplyPath, ("username", User), ("auth", Digest(User + "other")));
        Assert.True(await MayPlay());

        // This query is signed and answered with code 0, yet the wrongly signed application above
        // must have deleted nothing.
        Assert.False(await Deletion(Digest(User + Key)));
        await Post(DeletionService.ApplyPath, ("username", User), ("auth", Digest(User + Key)));
        Assert.False(await MayPlay());

        // Only a signed query learns that the name was deleted.
        Assert.True(await Deletion(Digest(User + Key)));
        Assert.False(await Deletion(Digest(User + "other")));
        Assert.False(await Deletion(signature: null));
    }

    /// <summary>Whether the deletion query tells that the account was deleted; a refusal has a code other than 0.</summary>
    private async Task<bool> Deletion(string? signature)
    {
        (string, string)[] form = signature is null ? [("username", User)] : [("username", User), ("auth", signature)];
        var reply = await Json(await Post(DeletionService.QueryPath, form));
        // Checks the code on every call, so a false result may come from an accepted query as well
        // as from a refused one.
        Assert.Equal(signature == Digest(User + Key) ? 0 : 1, (int)reply["code"]!);
        return reply["data"]!.AsArray().Any(entry => (string?)entry!["username"] == User && (int)entry["deleted"]! == 1);
    }

    private static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static async Task<JsonNode> Json(HttpResponseMessage response) =>
        JsonNode.Parse(await response.Content.ReadAsStringAsync())!;

    private async Task<bool> MayPlay() => (bool)(await Json(await GameLogin()))["exist_player"]!;

    /// <summary>
    /// The signature covers the password followed by the key; a salt takes the key's place and so
    /// spoils the signature alone.
    /// </summary>
    private async Task<JsonNode> Own(string path, string name, string password, string? salt = null) =>
        await Json(await Post(path, ("name", name), ("pwd", password), ("auth", Digest(password + (salt ?? Key)))));

    private Task<HttpResponseMessage> GameLogin(int secondsOff = 0, string server = "1", string? key = null)
    {
        // The shifted time is also the one signed, so a stale login fails for its age and not for
        // its signature.
        var time = $"{Clock.GetUtcNow().ToUnixTimeSeconds() + secondsOff}";
        return Post(
            GameLoginService.LoginPath,
            ("username", User),
            ("serverid", server),
            ("auto_createrole", "1"),
            ("time", time),
            ("auth", Digest($"{time}+{key ?? Key}+{User}")));
    }

    /// <summary>
    /// ToDictionary throws if a field name is given twice.
    /// </summary>
    private Task<HttpResponseMessage> Post(string path, params (string Name, string Value)[] form) =>
        Web.PostAsync(Server.Url + path, new FormUrlEncodedContent(form.ToDictionary()));
}
