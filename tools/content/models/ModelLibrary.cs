/*
 * Collects the entries of the model files and works out inheritance at each lookup. Of fills one
 * library through Add and shares it across the build. Find follows the like chain to its end, then
 * merges back towards the model asked for, while the stored entries stay as they were written.
 */
namespace Lanfan.Content;

/// <summary>
/// The descriptions of all models by address. One that is <c>like</c> another gets that one's fields.
/// </summary>
internal sealed class ModelLibrary
{
    private const string Like = "like";

    private readonly OrderedDictionary<string, YamlField> entries = [];

    public IEnumerable<YamlField> Entries => entries.Values;

    public static ModelLibrary Of(ContentBuild build) => build.Shared(() =>
    {
        var library = new ModelLibrary();
        build.ForEachFile("models", "*.yaml", file => library.Add(file.ReadYaml()));
        return library;
    });

    public void Add(Yaml file)
    {
        foreach (var entry in file.Fields)
        {
            if (!entries.TryAdd(entry.Name, entry))
            {
                var earlier = entries[entry.Name].Place;
                throw new ContentException(entry.Place, $"The model \"{entry.Name}\" exists already, at {earlier}.");
            }
        }
    }

    public Yaml Find(Yaml address) => Find(address, []);

    /// <summary>Maps are merged field by field; any other value replaces the inherited one.</summary>
    private static Yaml Merge(Yaml? inherited, Yaml own)
    {
        // A list is replaced whole, so a model with its own parts loses the inherited ones. For
        // maps, an inherited {a: 1, b: 2} and an own {b: 3} give {a: 1, b: 3}.
        if (inherited is not { IsMap: true } || !own.IsMap)
            return own;

        var kept = inherited.Fields.Where(field => own[field.Name] is null);
        var changed = own.Fields
            .Where(field => field.Name != Like)
            .Select(field => field with { Value = Merge(inherited[field.Name], field.Value) });
        return new Yaml(own.Place, kept.Concat(changed));
    }

    private Yaml Find(Yaml address, HashSet<string> heirs)
    {
        if (!entries.TryGetValue(address.Text, out var entry))
            throw address.Error($"There is no model \"{address.Text}\".{Spelling.Hint(address.Text, entries.Keys)}");

        // The set holds the addresses met on this chain. If A is like B and B is like A, the third
        // step meets A again and throws, where the recursion would otherwise not end.
        if (!heirs.Add(address.Text))
            throw address.Error($"The model \"{address.Text}\" is like itself.");

        return entry.Value[Like] is { } like ? Merge(Find(like, heirs), entry.Value) : entry.Value;
    }
}
