namespace module.ui;

/// <summary>The result that a <see cref="SynCompleteDonePanel"/> shows.</summary>
public class SynCompleteDonePanelData : PanelData
{
    public const int Synthesis = 1;
    public const int GoodsLevelUp = 2;

    public int type;

    /// <summary>For a level-up, the goods as they were before it.</summary>
    public cfg.Goods goodsPlot = null!;

    /// <summary>For a synthesis, what has been made.</summary>
    public Down.IdNumType synDoneItem = null!;
}
