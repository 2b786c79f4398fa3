using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// Takes the reports of how far a client has come in its start-up and first minutes. They are not signed and every
/// new device id makes a record, so the fields are bounded and so is the number of devices that are kept.
/// </summary>
public static class ProgressReports
{
    public const string Path = "/index.php/LoginPoint/obtain";

    /// <summary>Beyond this many devices, those not yet known are answered and not kept.</summary>
    public const int MostDevices = 10_000;

    private const int LongestField = 32;

    [Web(Path)]
    public static IResult Report(WebCall call, World world)
    {
        if (!Guid.TryParse(call["uid"], out var device) || !byte.TryParse(call["recordid"], out var point))
            return Results.BadRequest();

        if (call["platform"].Length > LongestField || call["channel"].Length > LongestField)
            return Results.BadRequest();

        if (world.Find<DeviceProgress>(device.ToString()) is null)
        {
            var devices = world.State<DeviceTally>();
            if (devices.Count >= MostDevices)
                return Results.Json(new { status = 0 });

            devices.Count++;
        }

        var progress = world.State<DeviceProgress>(device.ToString());
        progress.Platform = call["platform"];
        progress.Channel = call["channel"];
        progress.Reached.TryAdd(point, world.Now);
        return Results.Json(new { status = 0 });
    }
}

/// <summary>How many devices have a record of their progress.</summary>
public sealed class DeviceTally
{
    public int Count { get; set; }
}
