using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The resource server: the hash list and the config-data files, for each union of platforms.</summary>
public static class DataFiles
{
    /// <summary>Where the platforms of the general release find them.</summary>
    public const string ReleasePath = "/release/desktop/data/";

    [Web(ReleasePath + "*")]
    public static IResult Release(WebCall call) => Serve(call);

    [Web("/official/desktop/data/*")]
    public static IResult Official(WebCall call) => Serve(call);

    [Web("/develop/desktop/data/*")]
    public static IResult Develop(WebCall call) => Serve(call);

    /// <summary>The name asked for is only compared with the names in the folder, and never becomes a path.</summary>
    private static IResult Serve(WebCall call)
    {
        var folder = call.Switches.Of<LaunchSwitches>().PublishedData ?? Path.Combine(call.Options.ContentFolder, "data");
        return new DirectoryInfo(folder).EnumerateFiles().FirstOrDefault(file => file.Name == call.Rest) is { } found
            ? Results.Bytes(File.ReadAllBytes(found.FullName))
            : Results.NotFound();
    }
}
