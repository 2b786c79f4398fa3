using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>Takes the reports of how far a client has come in its start-up and first minutes.</summary>
public static class ProgressReports
{
    public const string Path = "/index.php/LoginPoint/obtain";

    [Web(Path)]
    public static IResult Report(WebCall call, World world)
    {
        if (!Guid.TryParse(call["uid"], out var device) || !byte.TryParse(call["recordid"], out var point))
            return Results.BadRequest();

        var progress = world.State<DeviceProgress>(device.ToString());
        progress.Platform = call["platform"];
        progress.Channel = call["channel"];
        progress.Reached.TryAdd(point, world.Now);
        return Results.Json(new { status = 0 });
    }
}
