using System.Security.Cryptography;
using System.Text;
using cfg;
using cfg.Schema;

namespace Lanfan.Content;

/// <summary>
/// Compiles <c>content/tables</c> into the data bundle and the hash list that names it, and the local server's own
/// tables into a bundle of their own.
/// </summary>
public sealed class TableStep : ContentStep
{
    /// <summary>The folder of the packaged content in which the launcher looks for both files.</summary>
    private const string OutputFolder = "data";

    /// <summary>The client asks for the hash list of its own version code.</summary>
    private static readonly string HashListName = $"{aot.launcher.Config.versionCode}.hash";

    private static readonly Action<RowChecker>[] Rules =
    [
        ActivityShopRules.Check,
        BaseRules.Check,
        CaptainRules.Check,
        EquipmentRules.Check,
        ItemRules.Check,
        MapRules.Check,
        FishingRules.Check,
        GuideRules.Check,
        MazeRules.Check,
        PlayRules.Check,
        PromiseRules.Check,
        RankActivityRules.Check,
        RankMatchRules.Check,
        RechargeRules.Check,
        SeaBossRules.Check,
        StoryRules.Check,
        TargetRules.Check,
        TradeSkillRules.Check,
    ];

    public override void Run(ContentBuild build)
    {
        // Each stage counts on the one before: a row that could not be read would fail every reference to it.
        var problemsBefore = build.Problems.Count;
        var sources = ReadSources(build);
        if (build.Problems.Count > problemsBefore)
            return;

        var fields = new FieldChecker(build, sources);
        foreach (var row in sources.Values.SelectMany(table => table.Rows))
            fields.Check(row);

        if (build.Problems.Count > problemsBefore)
            return;

        var files = FilesOf(sources, Tables.Catalog);
        var serverFiles = FilesOf(sources, ServerTables.Catalog);
        var rows = new RowChecker(DataBundle.Load(files), DataBundle.LoadServer(serverFiles), sources, build);
        foreach (var rule in Rules)
            rule(rows);

        Publish(build, DataBundle.Pack(files));
        PublishServer(build, DataBundle.Pack(serverFiles));
    }

    private static Dictionary<string, byte[]> FilesOf(
        Dictionary<Type, SourceTable> sources,
        IReadOnlyList<TableInfo> catalog) =>
        catalog.ToDictionary(info => info.FileName, info => sources[info.RowType].ToFile());

    private static Dictionary<Type, SourceTable> ReadSources(ContentBuild build)
    {
        var tables = Tables.Catalog.Concat(ServerTables.Catalog)
            .ToDictionary(info => info.RowType.Name, info => new SourceTable(info));
        var reader = new RowReader(build);

        build.ForEachFile("tables", "*.yaml", file => Add(file.ReadYaml()));
        foreach (var map in Atlas.Of(build).Maps)
            build.Guard(() => Add(MapSources.Rows(map, Atlas.Of(build))));

        return tables.Values.ToDictionary(table => table.Info.RowType);

        void Add(Yaml file)
        {
            foreach (var section in file.Fields)
            {
                var table = tables.GetValueOrDefault(section.Name) ?? throw section.Unknown(tables.Keys, "table");
                foreach (var row in reader.ReadRecords(table.Info.RowType, section.Value))
                    table.Add(row, build);
            }
        }
    }

    private static void Publish(ContentBuild build, byte[] bundle)
    {
        var storedName = $"{DataBundle.Name}_{Convert.ToHexStringLower(MD5.HashData(bundle))}";
        build.WriteFile($"{OutputFolder}/{storedName}", bundle);
        build.WriteFile($"{OutputFolder}/{HashListName}", Encoding.UTF8.GetBytes($"{storedName}-{bundle.Length}\r\n"));
    }

    /// <summary>The local server finds its bundle by name alone; no launcher compares it with anything.</summary>
    private static void PublishServer(ContentBuild build, byte[] bundle)
    {
        var name = ServerTables.BundleName;
        build.WriteFile($"{name}/{name}_{Convert.ToHexStringLower(MD5.HashData(bundle))}", bundle);
    }
}
