namespace Messages;

/// <summary>
/// A yes or no that the messages carry as a number, as a peer server sends it: the login snapshot's
/// <c>fstRechargeReward</c> (the first recharge's reward is still to be shown) and its flags of the activities
/// (<c>...Act</c>, the activity runs; also in their notices, and the challenges' <c>mazeAct</c>), a currency pack's
/// <c>firstRecharge</c> (its first purchase's bonus is still open), the first recharge's <c>userRecharged</c>, and
/// the maze's <c>firstDefeat</c>; and as a peer server reads it, a request's <c>moneySubs</c> and <c>exchangeSubs</c>
/// (the player agreed to pay for what is missing, or to cover a shortfall with the exchange currency) and the maze's
/// <c>toNext</c>. Any number but <see cref="On"/> is no.
/// </summary>
public static class WireFlag
{
    public const int Off = 0;
    public const int On = 1;
}
