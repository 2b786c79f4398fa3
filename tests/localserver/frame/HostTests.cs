/*
 * Starts servers that must fail and calls the web side of a running one, then checks that the
 * status constants all have texts. The web tests go through Probe.Echo, which answers with the
 * rest of the path, the form's name and the number of roles divided by the query's "by".
 */
using System.Net;
using System.Reflection;

namespace Lanfan.LocalServer.Tests;

public sealed class HostTests() : ServerTest(typeof(Probe))
{
    private string ProbeUrl => $"{Server.Url}/probe/a/b?by=1";

    [Fact]
    public void A_folder_or_a_port_that_is_taken_and_unreadable_saves_are_told_plainly()
    {
        var elsewhere = Server.Options with { DataFolder = Path.Combine(Server.Options.DataFolder, "other") };

        Assert.Contains("already running", FailureOf(Server.Options));
        Assert.Contains($"Port {Server.Port} is in use", FailureOf(elsewhere with { Port = Server.Port }));
        // The write needs the folder to exist, and the test does not create it, so it relies on
        // the failed start above. That start must also have let go of the folder, or the message
        // would be "already running".
        File.WriteAllText(Path.Combine(elsewhere.DataFolder, Store.FileName), new string('x', 4096));
        Assert.Contains("cannot be read", FailureOf(elsewhere));

        static string FailureOf(ServerOptions options) =>
            Assert.Throws<ServerStartException>(() => ServerHost.Start(options)).Message;
    }

    [Fact]
    public async Task A_web_service_reads_path_query_and_form_and_its_failure_is_logged_without_them()
    {
        using var form = new FormUrlEncodedContent([new("name", "帆")]);
        Assert.Equal("a/b 帆 0", await (await Web.PostAsync(ProbeUrl, form)).Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.NotFound, (await Web.GetAsync($"{Server.Url}/nothing")).StatusCode);

        // Dividing by zero makes Echo throw.
        var failed = await Web.GetAsync($"{Server.Url}/probe/?by=0&password=hunter");
        Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
        Assert.DoesNotContain("hunter", Assert.Single(TakeErrors()));
    }

    [Fact]
    public async Task Web_paths_can_be_failed_cut_off_and_stalled()
    {
        using (Server.Switches.FailWeb("/probe"))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Web.GetAsync(ProbeUrl)).StatusCode);

        using (Server.Switches.CutWeb("/probe"))
            await Assert.ThrowsAsync<HttpRequestException>(() => Web.GetStringAsync(ProbeUrl));

        var stall = Server.Switches.StallWeb("/probe");
        var reply = Web.GetStringAsync(ProbeUrl);
        // Waits until the request is held; a reply that slips through ends the loop too, so a
        // broken stall fails the test instead of hanging it.
        while (stall.Count == 0 && !reply.IsCompleted)
            await Task.Delay(1);

        // Made while the request is held: the reply counts 1 role, so the handler ran only after
        // the release.
        Server.Run(world => world.CreateRole());
        stall.Release();
        Assert.Equal("a/b  1", await reply);
    }

    [Fact]
    public void Every_status_of_every_feature_has_a_tip()
    {
        var tips = Server.Run(world => world.Tables.VxTips.DataList.Select(tip => tip.Id).ToHashSet());

        // Looks through private constants as well; a new ushort constant in a class named like a
        // status fails here until the table has its tip.
        var untold =
            from type in typeof(Status).Assembly.GetTypes()
            where type.Name.EndsWith(nameof(Status))
            from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            where field.IsLiteral
            where field.GetRawConstantValue() is ushort status and not Status.Ok && !tips.Contains(status)
            select $"{type.Name}.{field.Name}";

        Assert.Empty(untold);
    }
}
