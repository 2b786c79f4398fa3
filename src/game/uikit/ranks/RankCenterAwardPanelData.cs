namespace module.ui;

/// <summary>The ranking whose rewards a <see cref="RankCenterAwardPanel"/> lists.</summary>
public class RankCenterAwardPanelData : PanelData
{
    /// <summary>A <see cref="cfg.Rankings"/> row or a <see cref="Down.IapRankActInfo"/>.</summary>
    public object? info;
}
