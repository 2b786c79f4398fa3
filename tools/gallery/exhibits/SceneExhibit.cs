namespace Lanfan.Gallery;

/// <summary>A scene of the catalogue, seen through its own cameras.</summary>
internal sealed class SceneExhibit(string address) : Exhibit
{
    public override string Name => address;

    public override string Kind => "scene";

    public override void Show() => Staging.EnterScene(address);
}
