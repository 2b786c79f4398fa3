namespace module.treasure;

/// <summary>What the result of a level-up-all shows: the reply's gains and costs.</summary>
public sealed class CollectionUpAllDonePanelData : PanelData
{
    public AwardVo? vo;
}
