namespace Lanfan.LocalServer;

/// <summary>What is stored of a limited offer's purchases: the period of the latest, and how many in that period.</summary>
/// <typeparam name="TPeriod">How the shop names a period.</typeparam>
public interface IPeriodCount<TPeriod>
{
    TPeriod Period { get; set; }

    int Count { get; set; }
}
