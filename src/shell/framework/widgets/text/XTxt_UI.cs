namespace aot.framework.gui;

/// <summary>A label as an element.</summary>
public class XTxt_UI(Node t) : UIElement(t)
{
    public Label txt = t.Require<Label>();

    /// <summary>Whether the label takes the pointer, which its links need.</summary>
    public bool raycastTarget
    {
        get => txt.CatchesPointer;
        set => txt.CatchesPointer = value;
    }

    public void SetTxt(string des) => txt.Text = des;

    public void UseLink(Action<int>? clickLink) => node.GetOrAdd<LinkOpener>().SetCallBack(clickLink);
}
