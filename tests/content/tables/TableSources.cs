using cfg;

namespace Lanfan.Content.Tests;

/// <summary>Runs the table step over sources given as text.</summary>
internal static class TableSources
{
    /// <summary>Each text becomes a file in a feature folder of its own: feature0/rows.yaml and so on.</summary>
    public static ContentBuild Compile(params string[] files)
    {
        var root = Directory.CreateTempSubdirectory("lanfan-tables-");
        try
        {
            foreach (var (index, text) in files.Index())
            {
                var folder = root.CreateSubdirectory($"tables/feature{index}");
                File.WriteAllText(Path.Combine(folder.FullName, "rows.yaml"), text);
            }

            var build = new ContentBuild(root.FullName);
            build.Run(new TableStep());
            return build;
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    public static byte[] Bundle(this ContentBuild build)
    {
        Assert.Empty(build.Problems);
        return build.Outputs.Single(output => output.Key.StartsWith("data/data_")).Value;
    }

    public static Tables Load(params string[] files) => DataBundle.Load(Compile(files).Bundle());
}
