namespace Messages;

/// <summary>
/// Whether the player has opened a tab, as the records of the recharge activities carry it (<c>clicked</c>) and as a
/// peer server sends it; the reply of the tab's mark carries <see cref="Seen"/> as its <c>result</c> once recorded.
/// </summary>
public static class SeenMark
{
    public const int Unseen = 0;
    public const int Seen = 1;
}
