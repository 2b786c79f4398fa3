using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The server record, the same for every platform: record.json, with this server's address and state.</summary>
public static class ServerList
{
    public const string Path = "/index.php/Seas/lists/plat/";

    private const int MaintenanceStatus = 120;

    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [Web(Path + "*")]
    public static IResult Record(WebCall call)
    {
        var switches = call.Switches.Of<LaunchSwitches>();
        var maintenance = call.Switches.Maintenance;
        var record = JsonNode.Parse(LaunchTexts.Read("record.json"))!;
        record["status"] = maintenance is null ? switches.Status : MaintenanceStatus;
        record["content"] = maintenance ?? "";
        record["platname"] = call.Rest;
        if (call.Switches.Of<AccountSwitches>().RealNameCheck)
            record["immatsw"]!["realname_prompt"] = 1;

        if (switches.LatestVersion is { } version)
            record["version"] = version;

        foreach (var server in record["datas"]!.AsArray())
        {
            server!["http"] = call.Host;
            server["port"] = call.Port;
            server["plat"] = call.Rest;
        }

        return Results.Json(record, Format);
    }

    /// <summary>The name of this server, as players see it beside each other's names.</summary>
    public static string Name => (string?)JsonNode.Parse(LaunchTexts.Read("record.json"))!["datas"]![0]!["servername"] ?? "";

    /// <summary>Whether the record lists a server of this id.</summary>
    public static bool Has(string serverId) => JsonNode.Parse(LaunchTexts.Read("record.json"))!["datas"]!
        .AsArray()
        .Any(server => (string?)server!["serverid"] == serverId);
}
