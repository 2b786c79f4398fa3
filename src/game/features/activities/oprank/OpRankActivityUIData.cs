namespace module.activities;

/// <summary>What the rankings' screen is opened with: the model of this opening.</summary>
public sealed class OpRankActivityUIData : PanelData
{
    public OpRankActivityModel pm = new();
}
