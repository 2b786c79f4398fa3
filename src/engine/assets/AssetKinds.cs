namespace Lanfan.Engine;

/// <summary>The catalogue's names for the basic kinds of asset. Other loaders bring their own.</summary>
public static class AssetKinds
{
    public const string Sprite = "sprite";
    public const string Sheet = "sheet";
    public const string Template = "template";
    public const string Scene = "scene";
    public const string Sound = "sound";
    public const string Text = "text";
}
