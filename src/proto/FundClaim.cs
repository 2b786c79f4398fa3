namespace Messages;

/// <summary>
/// What a claim of a growth fund asks for, as its request carries it (<c>type</c> of <c>IapEventFundReward</c>) and as
/// a peer server reads it: one goal's free reward, one goal's reward of the pass, or every reward the role may claim.
/// </summary>
public static class FundClaim
{
    public const int Free = 1;
    public const int Pass = 2;
    public const int Everything = 3;
}
