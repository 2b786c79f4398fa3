namespace Messages;

/// <summary>
/// How a product is paid, as the messages of the shops carry it (<c>iapType</c> of a product, <c>buyType</c> of a
/// purchase's reply) and as a peer server sends it: with money, through an order that the channel pays, or with game
/// currency, delivered with the reply.
/// </summary>
public static class PayKind
{
    public const int Money = 1;
    public const int GameCurrency = 2;
}
