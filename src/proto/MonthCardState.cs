namespace Messages;

/// <summary>
/// A month card's <c>status</c> in <c>IapCardInfo</c>, as a peer server sends it: owned and running, or owned with its
/// days running out (shown in the warning colour). Any other number is a card not owned.
/// </summary>
public static class MonthCardState
{
    public const int NotOwned = 0;
    public const int Running = 1;
    public const int NearItsEnd = 2;
}
