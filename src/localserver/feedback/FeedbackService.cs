using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The problems that players report from the settings, kept for whoever reads them.</summary>
public static class FeedbackService
{
    public const string Path = "/index.php/Back/insert";

    [Web(Path)]
    public static IResult Report(WebCall call, World world)
    {
        var content = call["content"];
        if (string.IsNullOrWhiteSpace(content))
            return Results.BadRequest();

        world.State<Feedback>("all").Reports.Add(new FeedbackReport
        {
            Received = world.Now,
            RoleId = call["role_id"],
            RoleName = call["role_name"],
            ServerId = call["server_id"],
            Content = content,
        });
        return Results.Text("ok");
    }
}

/// <summary>Every report received.</summary>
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
