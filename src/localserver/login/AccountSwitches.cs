namespace Lanfan.LocalServer;

/// <summary>What a test can change about the account services.</summary>
public sealed class AccountSwitches
{
    /// <summary>
    /// Whether accounts must pass the real-name check. It is off for players, so that nobody types a real identity
    /// number into a stand-in.
    /// </summary>
    public bool RealNameCheck { get; set; }
}
