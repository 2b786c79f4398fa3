namespace Lanfan.LocalServer;

/// <summary>A role's order boards, one for each big city that it has looked at or traded in.</summary>
public sealed class OrderBoards
{
    public Dictionary<int, CityBoard> Cities { get; set; } = [];
}

/// <summary>The slots of one city's board, with the counters that start again each day.</summary>
public sealed class CityBoard
{
    public List<BoardSlot> Slots { get; set; } = [];

    /// <summary>Orders completed in this city, ever; some slots open with them.</summary>
    public int Completed { get; set; }

    /// <summary>The day to which the daily counters of the slots belong.</summary>
    public DateOnly Day { get; set; }
}

/// <summary>One slot and the order in it; an order id of 0 means that the slot has never been open.</summary>
public sealed class BoardSlot
{
    public int LatticeId { get; set; }

    public int IndentId { get; set; }

    public long Progress { get; set; }

    public int FreeRefreshes { get; set; }

    public int PaidRefreshes { get; set; }

    /// <summary>Orders of this slot rewarded today.</summary>
    public int Rewarded { get; set; }
}
