namespace Lanfan.LocalServer;

/// <summary>
/// A robbery after a fight on the public sea: for a while the winner moves treasures out of the loser's box into its
/// own, and may put them back, until it settles or the window closes. A party is a role by its number, or an NPC fleet.
/// </summary>
public sealed class Robbery
{
    public string FightId = "";
    public string Winner = "";
    public string Loser = "";
    public bool WinnerIsNpc;
    public bool LoserIsNpc;
    public List<RobSlot> WinnerBox = [];
    public List<RobSlot> LoserBox = [];

    /// <summary>When the window opens: after the fight's end has been shown.</summary>
    public long BeginMs;

    /// <summary>When the window closes and the robbery settles by itself.</summary>
    public long StopMs;

    public bool Begun;

    /// <summary>When an NPC robber next takes a treasure.</summary>
    public long NextTakeMs;

    public bool Involves(string party) => Winner == party || Loser == party;

    public List<RobSlot> BoxOf(string party) => party == Winner ? WinnerBox : LoserBox;

    public List<RobSlot> RivalBoxOf(string party) => party == Winner ? LoserBox : WinnerBox;

    public string RivalOf(string party) => party == Winner ? Loser : Winner;

    public bool IsNpc(string party) => party == Winner ? WinnerIsNpc : LoserIsNpc;

    /// <summary>Fame that the winner owes for what it has taken from a player.</summary>
    public long FameOwed => LoserIsNpc ? 0 : LoserBox.Where(slot => slot.Status == RobSlot.Gone).Sum(slot => slot.ReqFame);

    public static List<Down.GonghaiItem> Describe(List<RobSlot> box) => [.. box.Select(slot => slot.Describe())];
}

/// <summary>One slot of a box in a robbery.</summary>
public sealed class RobSlot
{
    public const int Empty = 0;
    public const int Held = 1;
    public const int Moved = 2;
    public const int Gone = 3;

    public int Index;

    /// <summary>The treasure; a slot whose treasure is gone keeps it, so that it can come back.</summary>
    public int ItemId;

    /// <summary>The kind and count of the treasure; slots saved before they were kept hold one item.</summary>
    public int ItemType = (int)cfg.ItemTypeEnum.ITEM;

    public long ItemCount = 1;

    public long ReqFame;
    public int Status;

    /// <summary>For a treasure that the robbery moved: the slot of the loser's box that it came from.</summary>
    public int Origin = -1;

    public bool IsFree => Status == Empty && ItemId == 0;

    public HeldTreasure Treasure => new(ItemType, ItemId, ItemCount);

    /// <summary>Moves a treasure into this slot, or clears it with none.</summary>
    public void Hold(HeldTreasure? treasure) =>
        (ItemType, ItemId, ItemCount) = treasure ?? new HeldTreasure((int)cfg.ItemTypeEnum.ITEM, 0, 1);

    public Down.GonghaiItem Describe() => new()
    {
        ItemIndex = Index,
        Item = Status is Held or Moved && ItemId > 0 ? Treasure.Describe() : null,
        ReqFame = ReqFame,
        Status = Status,
    };
}

/// <summary>The robberies that are planned or running.</summary>
public sealed class Robberies
{
    public List<Robbery> Running = [];

    public Robbery? Of(string party) => Running.Find(robbery => robbery.Involves(party));
}
