namespace aot.framework;

/// <summary>The labels of the asset catalogue. They are matched letter for letter.</summary>
public static class AABLabels
{
    public const string ASSEMBLY = "assembly";
    public const string DATA = "data";
    public const string Material = "material";
    public const string Shader = "shader";
    public const string TEMPLATE = "template";
    public const string Altas = "altas";
    public const string Map = "map";
    public const string Font = "font";
    public const string ShipTemplate = "shipTemplate";
    public const string Pic = "pic";
    public const string Timeline = "timeline";
    public const string Texture = "texture";
    public const string Mesh = "mesh";
    public const string Music = "music";
}
