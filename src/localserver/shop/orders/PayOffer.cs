namespace Lanfan.LocalServer;

/// <summary>
/// What a buy command asks the order road to sell: the product as its feature knows it, and its price.
/// </summary>
/// <param name="ProductId">The feature's own id of the product: a card, a pack or a gift.</param>
/// <param name="Fee">The price in hundredths of the currency.</param>
/// <param name="LabelId">The tab that the product was bought from, where the feature has tabs.</param>
public sealed record PayOffer(ProductKind Kind, int ProductId, string Name, int Fee, string FeeType, int LabelId = 0);
