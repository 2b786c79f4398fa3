namespace aot.framework.gui;

/// <summary>An entry of a drop-down list.</summary>
public class XDropDownItemData
{
    /// <summary>The text shown.</summary>
    public string data = "";
}
