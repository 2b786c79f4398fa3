namespace Lanfan.Content.Views;

/// <summary>Compiles the trees of nodes: views and effects into templates, and scenes.</summary>
public sealed class ViewStep : ContentStep
{
    private const string ViewFolder = "views";
    private const string SceneFolder = "scenes";

    private static readonly string[] Folders = [ViewFolder, "effects", SceneFolder];

    public override void Run(ContentBuild build)
    {
        var theme = new Theme(build);
        var trees = new List<(SourceFile File, Yaml Yaml)>();
        foreach (var folder in Folders)
        {
            build.ForEachFile(folder, "*.yaml", file =>
            {
                if (Theme.HoldsPieces(file))
                    theme.AddPieces(file.ReadYaml());
                else if (!Theme.IsShared(file))
                    trees.Add((file, file.ReadYaml()));
            });
        }

        foreach (var (file, yaml) in trees)
            theme.AddView(file.Name, yaml);

        foreach (var (file, yaml) in trees)
            Compile(build, theme, file, yaml);
    }

    private static void Compile(ContentBuild build, Theme theme, SourceFile file, Yaml yaml)
    {
        var kind = file.Folders[0] == SceneFolder ? AssetKinds.Scene : AssetKinds.Template;
        var builder = new TreeBuilder(build, theme, withSamples: false);
        build.AddAsset(file.Name, kind, Encode(builder), file.Place, [kind, file.Folders[0]]);
        if (builder.MetSamples)
        {
            var sample = Encode(new TreeBuilder(build, theme, withSamples: true));
            build.AddAsset(Template.SampleOf(file.Name), kind, sample, file.Place);
        }

        // A broken tree still takes its address, so that its users are not blamed for it.
        byte[] Encode(TreeBuilder source)
        {
            byte[] data = [];
            build.Guard(() => data = new TreeWriter(build, theme)
                .Write(source.Build(file.Name, yaml), inInterface: file.Folders[0] == ViewFolder)
                .ToBytes());
            return data;
        }
    }
}
