namespace Lanfan.LocalServer;

/// <summary>
/// Puts what a command has changed in the holdings into a notice that it pushes, so that the reply carries none and no
/// plain holdings push reports the gains before the notice does.
/// </summary>
internal static class Notices
{
    public static Down.HoldUpdate TakeHoldings(Role role)
    {
        var ledger = Ledger.Of(role);
        var update = ledger.UpdateTo(new Statement(role));
        Ledger.Restart(role);
        return update;
    }
}
