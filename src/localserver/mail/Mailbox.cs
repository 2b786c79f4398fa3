/*
 * Keeps a role's mail state: its letters, the last id given out and the gift codes used. Mail.Send
 * stamps a letter and appends it, which keeps the list oldest first and lets a full box be trimmed
 * from the front. Describe turns a letter into the client's message.
 */
namespace Lanfan.LocalServer;

/// <summary>The mail of a role, oldest first.</summary>
public sealed class Mailbox
{
    public List<Letter> Letters { get; } = [];

    /// <summary>
    /// Send raises this before using it, so the first letter gets 1 and a deleted letter's id is
    /// not given out again.
    /// </summary>
    public ulong LastId { get; set; }

    /// <summary>The gift codes that the role has redeemed.</summary>
    public List<string> RedeemedCodes { get; } = [];
}

/// <summary>One mail, as the server keeps it.</summary>
public sealed class Letter
{
    public const int Unread = 0;
    public const int Read = 1;
    /// <summary>
    /// From here on the values belong to AccessoryStatus, those above to Status; Read and Waiting
    /// are both 1.
    /// </summary>
    public const int NoAttachment = 0;
    public const int Waiting = 1;
    public const int Taken = 2;

    public ulong Id { get; set; }

    public int Tab { get; set; } = Mail.SystemTab;

    public DateTimeOffset Created { get; set; }

    public DateTimeOffset Expires { get; set; }

    public int Status { get; set; }

    public int AccessoryStatus { get; set; }

    public string Sender { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public int ConfigId { get; set; }

    public List<string> Args { get; } = [];

    public List<int> IntArgs { get; } = [];

    public List<Down.IdNumType> Attachments { get; } = [];

    /// <summary>
    /// Time left is cut to whole seconds and never negative: 90.7 seconds gives 90, and an expired
    /// letter gives 0.
    /// </summary>
    public Down.MailInfo Describe(DateTimeOffset now) => new()
    {
        Id = Id,
        Tab = Tab,
        Create = Created.ToUnixTimeSeconds(),
        Lefttime = Math.Max(0, (long)(Expires - now).TotalSeconds),
        Status = Status,
        AccessoryStatus = AccessoryStatus,
        Send = Sender,
        Title = Title,
        Text = Text,
        ConfigId = ConfigId,
        Args = { Args },
        IntArgs = { IntArgs },
        Extra = { Attachments },
    };
}
