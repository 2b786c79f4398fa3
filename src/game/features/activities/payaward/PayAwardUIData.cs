namespace module.activities;

/// <summary>What the recharge reward screen opens with: its model, holding the activities, and their category.</summary>
public sealed class PayAwardUIData : PanelData
{
    public PayAwardModel pm = null!;

    /// <summary>1 the recharge activities, 2 the new-server welfare.</summary>
    public int actCate;
}
