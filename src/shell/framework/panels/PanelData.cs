namespace aot.framework.gui;

/// <summary>What a panel is opened with. A panel that needs more has a subclass of its own.</summary>
public class PanelData
{
    /// <summary>The panel's template, by which it is also found again.</summary>
    public string resName = "";

    public NodeWapper.LayerDistance LayerDistance = NodeWapper.LayerDistance.Lv0;

    public void SetData(string res, NodeWapper.LayerDistance layerD = NodeWapper.LayerDistance.Lv0)
    {
        resName = res;
        LayerDistance = layerD;
    }
}
