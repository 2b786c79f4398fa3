namespace module.activities;

/// <summary>What one reward cell of the pay-award screens shows.</summary>
public sealed class PayAwardItemData
{
    /// <summary>The reward, an item-like record.</summary>
    public object iconData = null!;

    public int status = ClaimState.Claimable;

    /// <summary>1 when a tap on an open cell goes to the list's first callback rather than to the item's details.</summary>
    public int useClick;

    public bool LastItem;
}
