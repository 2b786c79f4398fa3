namespace Lanfan.Engine;

/// <summary>The list of all compiled assets. It is the only way from an address to a file.</summary>
public sealed class Catalogue
{
    public const string FileName = "catalogue.tsv";

    private const char Separator = '\t';

    private readonly ILookup<string, AssetEntry> byAddress;
    private readonly ILookup<string, AssetEntry> byLabel;

    public Catalogue(IEnumerable<AssetEntry> entries)
    {
        Entries = [.. entries];
        byAddress = Entries.ToLookup(entry => entry.Address);
        byLabel = Entries
            .SelectMany(entry => entry.Labels, (entry, label) => (Entry: entry, Label: label))
            .ToLookup(pair => pair.Label, pair => pair.Entry);
    }

    public IReadOnlyList<AssetEntry> Entries { get; }

    /// <summary>Reads the catalogue of a content folder; a folder without one has no assets.</summary>
    public static Catalogue Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return new Catalogue(lines
            .Select(line => line.Split(Separator))
            .Select(cells => new AssetEntry(cells[0], cells[1], cells[2], cells[3..])));
    }

    /// <summary>The entries that have a key as their address, then those that have it as a label.</summary>
    public IEnumerable<AssetEntry> Find(string key) => byAddress[key].Concat(byLabel[key]);

    /// <summary>The text of the catalogue file: a line an asset, with address, kind, file and labels.</summary>
    public string Format() => string.Concat(Entries.Select(entry =>
        string.Join(Separator, [entry.Address, entry.Kind, entry.File, .. entry.Labels]) + '\n'));
}
