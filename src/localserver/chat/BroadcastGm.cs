using System.Globalization;

namespace Lanfan.LocalServer;

/// <summary>The game master's broadcasts and mails.</summary>
internal static class BroadcastGm
{
    private const int LocalServerLane = 2;
    private const int SelfLane = 3;
    private const int OperationsLane = 4;

    /// <summary>A broadcast of a template to everyone online, with the game master's name and the further arguments.</summary>
    [Gm("radio")]
    public static void Template(GmCall call, Role role, World world)
    {
        var radio = TemplateOf(call, role, world);
        radio.Type = LocalServerLane;
        foreach (var other in world.OnlineRoles)
            other.Push(radio);
    }

    /// <summary>A broadcast of free text to everyone online, which runs across the screen and reaches the chat.</summary>
    [Gm("op_radio")]
    public static void Operations(GmCall call, World world)
    {
        Refusal.If(call.Args.Count == 0, GmStatus.BadArguments);
        var radio = new Down.Radio { Text = string.Join(" ", call.Args), IsChat = 1, IsTrot = 1, Type = OperationsLane };
        foreach (var other in world.OnlineRoles)
            other.Push(radio);
    }

    /// <summary>A broadcast of a template to the game master alone.</summary>
    [Gm("private_radio")]
    public static void Private(GmCall call, Role role, World world)
    {
        var radio = TemplateOf(call, role, world);
        radio.Type = SelfLane;
        role.Push(radio);
    }

    /// <summary>A mail of a template to the game master, with the further arguments as its numbers.</summary>
    [Gm("email")]
    public static void Email(GmCall call, Role role, World world)
    {
        var template = world.Tables.VxMail.GetOrDefault(call.Id(0)) ?? throw new Refusal(GmStatus.BadArguments);
        var letter = new Letter { ConfigId = template.Id, Title = template.Title, Text = template.Text, Sender = "GM" };
        for (var i = 1; i < call.Args.Count; i++)
            letter.IntArgs.Add((int)call.Number(i));

        role.Send(letter);
    }

    private static Down.Radio TemplateOf(GmCall call, Role role, World world)
    {
        var row = world.Tables.VxRadio.GetOrDefault(call.Id(0)) ?? throw new Refusal(GmStatus.BadArguments);
        var radio = new Down.Radio { ConfigId = row.Id, StrArgs = { role.Profile.Name } };
        foreach (var arg in call.Args.Skip(1))
        {
            if (int.TryParse(arg, CultureInfo.InvariantCulture, out var number))
                radio.IntArgs.Add(number);
            else
                radio.StrArgs.Add(arg);
        }

        return radio;
    }
}
