namespace cfg;

/// <summary>The tabs of the mailbox.</summary>
public enum MailTabEnum
{
    NULL = 0,
    SYSTEM = 1,
    MESSAGE = 2,
}
