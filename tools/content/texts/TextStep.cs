using System.Text;

namespace Lanfan.Content.Texts;

/// <summary>Ships each file of the texts folder as it stands, under its name.</summary>
public sealed class TextStep : ContentStep
{
    public override void Run(ContentBuild build) => build.ForEachFile("texts", "*", file =>
        build.AddAsset(file.Name, AssetKinds.Text, Encoding.UTF8.GetBytes(file.ReadText()), file.Place));
}
