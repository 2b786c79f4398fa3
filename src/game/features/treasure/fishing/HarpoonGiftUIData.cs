namespace module.treasure;

/// <summary>What treasure fishing is opened with, and the model that fetched its state for the screen's life.</summary>
public sealed class HarpoonGiftUIData : PanelData
{
    public HarpoonGiftModel pm = null!;
}
