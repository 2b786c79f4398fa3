namespace module.captain;

/// <summary>One attribute of the orient view and the points placed on it.</summary>
public sealed class CaptainOperationOrientVGroupItemData
{
    public int attrId;

    /// <summary>The attribute's name and the amount that orient points have given it so far.</summary>
    public string attrStr = "";

    public int curSelectNum;

    /// <summary>The points not yet placed on any row.</summary>
    public int lastNum;
}
