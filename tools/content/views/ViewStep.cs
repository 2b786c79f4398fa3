/*
 * Builds the assets for the YAML trees in the view, effect and scene folders and for the maps of
 * the atlas. Run first reads the files, then registers whole views as pieces, and only then
 * compiles, so a tree can use pieces and views from any of the folders whatever the reading order.
 * Compile unfolds a tree with TreeBuilder, encodes it with TreeWriter and, where samples were met,
 * does both again with them.
 */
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

        // Must follow the loop that adds pieces: AddView gives way to a piece of the same name,
        // whereas a piece added after it would fail as a duplicate.
        foreach (var (file, yaml) in trees)
            theme.AddView(file.Name, yaml);

        foreach (var (file, yaml) in trees)
            Compile(build, theme, file.Folders[0], file.Name, yaml);

        foreach (var map in Atlas.Of(build).Maps)
        {
            Compile(build, theme, SceneFolder, map.SceneAddress, MapSources.Scene(map));
            Compile(build, theme, ViewFolder, map.Name, MapSources.Chart(map));
        }
    }

    private static void Compile(ContentBuild build, Theme theme, string folder, string address, Yaml yaml)
    {
        var place = new Place(yaml.Place.File);
        var kind = folder == SceneFolder ? AssetKinds.Scene : AssetKinds.Template;
        var builder = new TreeBuilder(build, theme, withSamples: false);
        build.AddAsset(address, kind, Encode(builder), place, [kind, folder]);
        // MetSamples can be read only now that Encode has run the builder.
        if (builder.MetSamples)
        {
            var sample = Encode(new TreeBuilder(build, theme, withSamples: true));
            build.AddAsset(Template.SampleOf(address), kind, sample, place);
        }

        // A broken tree still takes its address, so that its users are not blamed for it.
        byte[] Encode(TreeBuilder source)
        {
            byte[] data = [];
            build.Guard(() =>
            {
                var tree = source.Build(address, yaml);
                // Only the tree without samples is recorded under the address.
                if (!source.WithSamples)
                    ViewTrees.Of(build).Add(address, tree);

                data = new TreeWriter(build, theme).Write(tree, inInterface: folder == ViewFolder).ToBytes();
            });
            return data;
        }
    }
}
