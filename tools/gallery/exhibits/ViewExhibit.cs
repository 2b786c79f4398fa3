namespace Lanfan.Gallery;

/// <summary>A template of the interface, over a plain backdrop.</summary>
internal sealed class ViewExhibit(string address) : Exhibit
{
    public override string Name => address;

    public override string Kind => "view";

    public override void Show()
    {
        Staging.AddBackdrop();
        Staging.AddView(address);
    }
}
