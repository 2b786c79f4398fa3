using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// The problems that players report from the settings, kept for whoever reads them. Reports are not signed, so each is
/// bounded, comes from a role that exists, and only a role's latest reports are kept, each role's in a record of its
/// own.
/// </summary>
public static class FeedbackService
{
    public const string Path = "/index.php/Back/insert";

    /// <summary>Well above the 150 characters that the report's form takes.</summary>
    public const int LongestContent = 1000;

    /// <summary>A role's older reports give way to its newer ones beyond this many.</summary>
    public const int MostKept = 20;

    private const int LongestField = 64;

    [Web(Path)]
    public static IResult Report(WebCall call, World world)
    {
        var content = call["content"];
        string[] fields = [call["role_id"], call["role_name"], call["server_id"]];
        if (string.IsNullOrWhiteSpace(content) || content.Length > LongestContent || fields.Any(field => field.Length > LongestField))
            return Results.BadRequest();

        if (!long.TryParse(call["role_id"], out var number) || world.FindRole(number) is null)
            return Results.BadRequest();

        var reports = world.State<Feedback>($"{number}").Reports;
        reports.Add(new FeedbackReport
        {
            Received = world.Now,
            RoleId = call["role_id"],
            RoleName = call["role_name"],
            ServerId = call["server_id"],
            Content = content,
        });
        reports.RemoveRange(0, Math.Max(0, reports.Count - MostKept));
        return Results.Text("ok");
    }
}

/// <summary>The latest reports of one role, kept under its number. Those from before were kept together under "all".</summary>
public sealed class Feedback
{
    public List<FeedbackReport> Reports { get; } = [];
}

public sealed class FeedbackReport
{
    public DateTimeOffset Received { get; set; }

    public string RoleId { get; set; } = "";

    public string RoleName { get; set; } = "";

    public string ServerId { get; set; } = "";

    public string Content { get; set; } = "";
}
