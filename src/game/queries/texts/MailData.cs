using cfg;
using Messages.Down;

namespace processData;

/// <summary>Queries of mail templates.</summary>
public sealed class MailData : ProcessData
{
    /// <summary>The id comes from the server, which may know newer templates: an unknown one is only logged.</summary>
    public static Mail? GetMail(int id) => FindOrLog(tables.VxMail, id);

    /// <summary>The body of a mail with its arguments filled in, or as it stands if they do not fit.</summary>
    public static string GetDes(MailInfo info)
    {
        try
        {
            return ArgumentsOf(info) is { } arguments ? string.Format(info.Text, arguments) : info.Text;
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            return info.Text;
        }
    }

    private static object[]? ArgumentsOf(MailInfo info) => info.ConfigId switch
    {
        2 or 16 => [info.IntArgs[0]],
        3 or 18 => [info.IntArgs[0], info.IntArgs[1]],
        4 or 6 or 13 or 14 => [info.Args[0]],
        5 or 7 or 8 or 12 or 19 => [info.Args[0], info.IntArgs[0]],
        9 or 10 or 11 => [PayProxy.GetPriceCentForGoldNum(info.IntArgs[0])],
        _ => null,
    };
}
