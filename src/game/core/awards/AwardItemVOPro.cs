namespace managers;

/// <summary>A bag entry gained or lost: the new record for a gain, the old one for a loss.</summary>
public sealed class AwardItemVOPro(Down.Item item, long num, bool isLost) : AwardItemVoBase(num, isLost)
{
    public readonly Down.Item item = item;
}
