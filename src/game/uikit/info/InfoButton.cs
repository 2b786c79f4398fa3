namespace module.ui;

/// <summary>The small "i" of a feature screen, which opens the feature's help.</summary>
public class InfoButton : UIElement
{
    private readonly InfoDesPanelData infoData;

    /// <param name="t">The node with the button.</param>
    /// <param name="contentId">The help text.</param>
    /// <param name="layer">The level of the help pop-up; feature screens give Lv0.</param>
    /// <param name="contentId2">A second text after the first, or 0.</param>
    public InfoButton(
        Node t, InfoContentType contentId, NodeWapper.LayerDistance layer = NodeWapper.LayerDistance.Lv0, InfoContentType contentId2 = 0)
        : base(t)
    {
        infoData = new InfoDesPanelData(contentId, contentId2) { LayerDistance = layer };
        t.Require<Button>().Clicked += Click;
    }

    private void Click()
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        InfoDesPanel.Show(infoData);
    }
}
