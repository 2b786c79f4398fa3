namespace module.ui;

/// <summary>The figure of a speaker beside a dialogue. It keeps the look that its view was given.</summary>
public sealed class DialogueNpcItem(Node t) : UIElement(t)
{
    public override void Show()
    {
    }

    public override void Close()
    {
    }
}
