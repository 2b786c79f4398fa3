namespace Messages;

/// <summary>
/// Whether the player has opened a tab, as the records of the gift shop's labels and of the event shops, funds,
/// targets, recharge and ranking activities carry it (<c>clicked</c>), and as a peer server sends it; the screen shows
/// an unseen tab with a red dot and reports its opening, whose reply is not 0 once recorded.
/// </summary>
public static class SeenMark
{
    public const int Unseen = 0;
    public const int Seen = 1;
}
