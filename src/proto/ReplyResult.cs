namespace Messages;

/// <summary>
/// The <c>result</c> of a reply that says whether the request was carried out, as a peer server sends it: of a
/// claim, a purchase and a check-in of the activities, of opening an activity's or a shop's tab, and of the workshop's
/// composing, forging and resetting. A refused request changes nothing; the client tells the player so.
/// </summary>
public static class ReplyResult
{
    public const int Refused = 0;
    public const int Done = 1;
}
