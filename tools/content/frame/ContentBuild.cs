using System.Security.Cryptography;
using System.Text;

namespace Lanfan.Content;

/// <summary>One run of the compiler: the sources, what the steps have made of them, and the mistakes found.</summary>
public sealed class ContentBuild(string sourceFolder)
{
    private const int FileNameBytes = 8;

    private readonly Dictionary<(string Address, string Kind), (AssetEntry Entry, Place Place)> assets = [];
    private readonly SortedDictionary<string, byte[]> outputs = new(StringComparer.Ordinal);
    private readonly List<(string Address, string Kind, Place Place)> required = [];
    private readonly List<Action> lastChecks = [];
    private readonly List<Problem> problems = [];
    private readonly Dictionary<Type, object> shared = [];

    public string SourceFolder { get; } = Path.GetFullPath(sourceFolder);

    public IReadOnlyList<Problem> Problems => problems;

    /// <summary>The files made so far, by their path in the output folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Outputs => outputs;

    /// <summary>Runs steps, then checks the addresses that they asked for and writes the catalogue.</summary>
    public void Run(params IEnumerable<ContentStep> steps)
    {
        foreach (var step in steps)
            Guard(() => step.Run(this));

        foreach (var check in lastChecks)
            Guard(check);

        foreach (var (address, kind, place) in required.Where(wanted => !Has(wanted.Address, wanted.Kind)))
        {
            var known = assets.Keys.Where(key => key.Kind == kind).Select(key => key.Address);
            Error(place, $"There is no {kind} \"{address}\".{Spelling.Hint(address, known)}");
        }

        var entries = assets.Values
            .Select(asset => asset.Entry)
            .OrderBy(entry => entry.Address, StringComparer.Ordinal)
            .ThenBy(entry => entry.Kind, StringComparer.Ordinal);
        WriteFile(Catalogue.FileName, Encoding.UTF8.GetBytes(new Catalogue(entries).Format()));
    }

    /// <summary>The matching files at any depth of a folder of the content, in a fixed order.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern)
    {
        var path = Path.Combine(SourceFolder, folder);
        var found = Directory.Exists(path) ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories) : [];
        return
        [
            .. found
                .Select(file => new SourceFile(file, Path.GetRelativePath(SourceFolder, file).Replace('\\', '/')))
                .OrderBy(file => file.RelativePath, StringComparer.Ordinal),
        ];
    }

    /// <summary>Compiles each matching file; a mistake in one does not keep the others from being checked.</summary>
    public void ForEachFile(string folder, string pattern, Action<SourceFile> compile)
    {
        foreach (var file in Files(folder, pattern))
            Guard(() => compile(file));
    }

    /// <summary>Something that several steps need, made by whichever asks for it first.</summary>
    public T Shared<T>(Func<T> make)
        where T : class => (T)(shared.GetValueOrDefault(typeof(T)) ?? (shared[typeof(T)] = make()));

    /// <summary>Does some work and records the <see cref="ContentException"/> that ends it, if any.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Error(error.Place, error.Message);
        }
    }

    public void Error(Place place, string message)
    {
        // A mistake in a shared piece is met once for each use.
        var problem = new Problem(place, message);
        if (!problems.Contains(problem))
            problems.Add(problem);
    }

    /// <summary>Puts an asset into the catalogue. The engine's loader of that kind will be given the data.</summary>
    public void AddAsset(string address, string kind, byte[] data, Place place, params IEnumerable<string> labels)
    {
        if (assets.TryGetValue((address, kind), out var earlier))
        {
            Error(place, $"The {kind} \"{address}\" exists already, at {earlier.Place}.");
            return;
        }

        if (address.Length == 0 || address.Any(char.IsControl))
        {
            Error(place, "An address must be one line of text.");
            return;
        }

        // Named by a digest, since file systems differ on case and on the characters they allow.
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(address));
        var file = $"assets/{kind}/{Convert.ToHexStringLower(digest, 0, FileNameBytes)}";
        assets.Add((address, kind), (new AssetEntry(address, kind, file, [.. labels.Distinct()]), place));
        WriteFile(file, data);
    }

    /// <summary>Asks that some step, earlier or later, adds an asset of that address and kind.</summary>
    public void Require(string address, string kind, Place place) => required.Add((address, kind, place));

    /// <summary>Checks something across kinds of content once every step has run.</summary>
    public void AtEnd(Action check) => lastChecks.Add(check);

    /// <summary>Adds a file that is shipped as it stands and read by its path, outside the catalogue.</summary>
    public void WriteFile(string relativePath, byte[] data) => outputs.Add(relativePath, data);

    /// <summary>Makes a folder hold exactly the outputs. Files that have not changed are left untouched.</summary>
    public void Save(string outputFolder)
    {
        var folder = Directory.CreateDirectory(outputFolder);
        if (folder.EnumerateFileSystemInfos().Any() && !File.Exists(Path.Combine(outputFolder, Catalogue.FileName)))
            throw new IOException($"{folder.FullName} holds something other than compiled content.");

        foreach (var file in folder.GetFiles("*", SearchOption.AllDirectories))
        {
            if (!outputs.ContainsKey(Path.GetRelativePath(folder.FullName, file.FullName).Replace('\\', '/')))
                file.Delete();
        }

        // The catalogue goes first: it marks the folder as ours, should the run be cut short.
        foreach (var (relativePath, data) in outputs.OrderBy(output => output.Key != Catalogue.FileName))
        {
            var path = Path.Combine(folder.FullName, relativePath);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, data);
        }
    }

    private bool Has(string address, string kind) => assets.ContainsKey((address, kind));
}
