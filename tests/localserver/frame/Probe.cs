using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer.Tests;

/// <summary>A feature that uses all that the frame offers: it notes texts, and tells everyone online of each.</summary>
internal static class Probe
{
    public const ushort Refused = 77;

    [Command]
    public static void Note(Up.Gm request, Role role, World world)
    {
        role.State<ProbeState>().Notes.Add(request.Func);
        world.State<ProbeState>("all").Notes.Add(request.Func);
        foreach (var listener in world.OnlineRoles)
            listener.Push(new Down.MailInfo { Text = request.Func });

        Refusal.If(request.Func == "refuse", Refused);
        if (request.Func == "fail")
            throw new InvalidOperationException("clumsy");
    }

    [On]
    public static void Count(RoleTick tick, Role role) => role.State<ProbeState>().CountTick();

    [Web("/probe/*")]
    public static IResult Echo(WebCall call, World world) =>
        Results.Text($"{call.Rest} {call["name"]} {world.Roles.Count / int.Parse(call["by"])}");
}

/// <summary>A record with the kinds of member that a serializer loses most easily.</summary>
internal sealed class ProbeState
{
    public List<string> Notes { get; } = [];

    public int Ticks { get; private set; }

    public List<Down.IdNum> Messages { get; set; } = [];

    public string First => Notes[0];

    public void CountTick() => Ticks++;
}
