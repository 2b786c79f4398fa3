/*
 * Posts forms to the two report addresses without a login and then reads from the world what was
 * stored. Bad input is answered with BadRequest, but progress from a new device beyond the limit
 * gets OK and is dropped, so that test has to look at the stored data as well. Report and Progress
 * fill in the forms, and both send them through Post.
 */
using System.Net;

namespace Lanfan.LocalServer.Tests;

/// <summary>The problem reports and progress reports, which anyone may post unsigned: what one sender can store is bounded.</summary>
public sealed class UnsignedReportTests : ServerTest
{
    [Fact]
    public async Task A_report_must_be_short_and_come_from_a_role_and_a_role_keeps_only_its_latest()
    {
        var number = Server.Run(world => world.CreateRole().Number);
        Assert.Equal(HttpStatusCode.BadRequest, await Report($"{number}", new string('长', FeedbackService.LongestContent + 1)));
        // No role has the number after the one just created, and "somebody" is no number at all.
        Assert.Equal(HttpStatusCode.BadRequest, await Report($"{number + 1}", "港口卡住了"));
        Assert.Equal(HttpStatusCode.BadRequest, await Report("somebody", "港口卡住了"));
        Assert.Equal(HttpStatusCode.BadRequest, await Report($"{number}", " "));

        // Five more than the limit are sent and accepted. The oldest, 0 to 4, make way, and the
        // rest stay in the order they came.
        for (var i = 0; i < FeedbackService.MostKept + 5; i++)
            Assert.Equal(HttpStatusCode.OK, await Report($"{number}", $"第{i}条"));

        var kept = Server.Run(world => world.Find<Feedback>($"{number}")!.Reports.Select(report => report.Content).ToList());
        Assert.Equal(Enumerable.Range(5, FeedbackService.MostKept).Select(i => $"第{i}条"), kept);
    }

    [Fact]
    public async Task Progress_is_kept_for_a_bounded_number_of_devices_and_bounded_fields()
    {
        var known = Guid.NewGuid();
        Assert.Equal(HttpStatusCode.OK, await Progress(known, 1));
        // One character too many for the platform, and the report is refused.
        Assert.Equal(HttpStatusCode.BadRequest, await Progress(Guid.NewGuid(), 1, platform: new string('p', 33)));
        // Sets the count straight to the limit, which saves posting from that many devices.
        Server.Run(world => world.State<DeviceTally>().Count = ProgressReports.MostDevices);

        var stranger = Guid.NewGuid();
        // The stranger gets the same OK as the known device, yet nothing is stored for it. The
        // known device can still add point 2.
        Assert.Equal(HttpStatusCode.OK, await Progress(stranger, 1));
        Assert.Equal(HttpStatusCode.OK, await Progress(known, 2));

        Assert.Null(Server.Run(world => world.Find<DeviceProgress>(stranger.ToString())));
        // Reached is keyed by the point; the keys are sorted because their own order is not
        // promised.
        Assert.Equal([1, 2], Server.Run(world => world.Find<DeviceProgress>(known.ToString())!.Reached.Keys.Order().ToList()));
    }

    private async Task<HttpStatusCode> Report(string roleId, string content) =>
        await Post(FeedbackService.Path, ("role_id", roleId), ("role_name", "远帆"), ("server_id", "1"), ("content", content));

    private async Task<HttpStatusCode> Progress(Guid device, int point, string platform = "desktop") =>
        await Post(ProgressReports.Path, ("uid", device.ToString()), ("recordid", $"{point}"), ("platform", platform), ("channel", "own"));

    /// <summary>
    /// ToDictionary throws if a field name is given twice.
    /// </summary>
    private async Task<HttpStatusCode> Post(string path, params (string Name, string Value)[] form) =>
        (await Web.PostAsync(Server.Url + path, new FormUrlEncodedContent(form.ToDictionary()))).StatusCode;
}
