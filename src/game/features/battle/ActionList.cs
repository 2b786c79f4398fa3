namespace managers;

/// <summary>One replay list: a round, or one ship's turn, with its steps in play order.</summary>
public sealed class ActionList
{
    /// <summary>The side of the acting ship; 0 for a round.</summary>
    public int Id;

    /// <summary>The acting ship; 0 for a round.</summary>
    public ulong ShipId;

    /// <summary>The steps. The action that opened the list is the first.</summary>
    public List<Down.ActInfo> ActInfos = [];
}

/// <summary>One entry of the turn bar: the acting side and ship, or 0 and 0 for a round.</summary>
public readonly record struct ActionUIData(int Id, ulong ShipId);
