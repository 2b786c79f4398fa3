namespace module.battle;

/// <summary>
/// The turn bar's order apart from its cells: which entries of the fight it shows from the top down, at most eleven,
/// and how each looks. At every turn and round the top entry leaves and the next one, if any, comes up at the bottom.
/// The entries begin after the first round's marker, so the markers count the rounds from 2; the first entry always
/// shows as a turn.
/// </summary>
public sealed class TurnOrder
{
    public const int MostCells = 11;

    private const int FirstRound = 1;

    private readonly IReadOnlyList<ActionUIData> entries;
    private readonly int playerId;

    /// <summary>For each entry, the round of the latest marker up to it.</summary>
    private readonly int[] roundBy;

    /// <param name="entries">The fight's turns and markers, copied as they stand.</param>
    public TurnOrder(IEnumerable<ActionUIData> entries, int playerId)
    {
        this.entries = [.. entries];
        this.playerId = playerId;
        roundBy = new int[this.entries.Count];
        var round = FirstRound;
        for (var at = 0; at < this.entries.Count; at++)
        {
            if (at > 0 && ActionUI.IsRound(this.entries[at]))
                round++;

            roundBy[at] = round;
        }
    }

    /// <summary>The entries that have left the top.</summary>
    public int Passed { get; private set; }

    /// <summary>How many cells the bar shows now.</summary>
    public int Shown => Math.Clamp(entries.Count - Passed, 0, MostCells);

    /// <summary>The round of the latest marker that the bar has shown, or 1 before any.</summary>
    public int LastRound => Passed + Shown > 0 ? roundBy[Passed + Shown - 1] : FirstRound;

    /// <summary>The entry that comes up at the bottom when the top one leaves, or null when none is left.</summary>
    public TurnCell? Entering => Passed + Shown < entries.Count ? CellAt(Passed + Shown) : null;

    /// <summary>The cell shown at a place from the top, from 0.</summary>
    public TurnCell Cell(int place) => CellAt(Passed + place);

    /// <summary>The top entry leaves.</summary>
    public void Pass() => Passed++;

    private TurnCell CellAt(int at)
    {
        var entry = entries[at];
        return at > 0 && ActionUI.IsRound(entry)
            ? new TurnCell(0, IsRound: true, IsPlayer: false, roundBy[at])
            : new TurnCell(entry.ShipId, IsRound: false, entry.Id == playerId, 0);
    }
}

/// <summary>A cell of the turn bar: a ship's turn, of the player's side or the other, or the marker of a round.</summary>
public readonly record struct TurnCell(ulong ShipId, bool IsRound, bool IsPlayer, int Round);
