namespace managers;

/// <summary>Collection pieces gained or lost.</summary>
public sealed class AwardCollectionVoPro(Down.Collection item, long num, bool isLost) : AwardItemVoBase(num, isLost)
{
    public readonly Down.Collection item = item;
}
