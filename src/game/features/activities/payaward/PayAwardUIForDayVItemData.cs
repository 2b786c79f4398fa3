namespace module.activities;

/// <summary>One row of the tier list: a plain tier, or the head row or one set of a tier with sets to choose from.</summary>
public sealed class PayAwardUIForDayVItemData
{
    /// <summary>1 on the head row of a tier with sets.</summary>
    public int isChooseTitleItem;

    /// <summary>1 on every row of a tier with sets: its head row and its sets.</summary>
    public int isChooseItem;

    public List<Down.IdNumType> awards = [];

    public Down.IapRechRwdInfo info = null!;
}
