using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanfan.Engine;

/// <summary>
/// The <c>settings.json</c> of a data folder: an object of named sections, each read into a class whose initialisers
/// are the defaults. The file belongs to whoever runs the game, and is never written.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private const string SecretsSection = "secrets";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        IncludeFields = true,
        RespectNullableAnnotations = true,

        // A misspelt name would otherwise leave the default in force without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string path;
    private readonly SecretFolder secrets;
    private readonly Dictionary<string, JsonElement> written;
    private readonly Dictionary<(string Name, Type Type), object> sections = [];

    /// <exception cref="SettingsException">The file exists but is unreadable, or is not a JSON object.</exception>
    public SettingsStore(string dataFolder)
    {
        path = Path.Combine(dataFolder, FileName);
        secrets = new SecretFolder(Path.Combine(dataFolder, SecretsSection));
        written = ReadFile();
    }

    /// <summary>
    /// A section, with defaults for whatever the file leaves out. Every call returns the same object, so a host or a
    /// test may change it for this run before the game reads it.
    /// </summary>
    /// <exception cref="SettingsException">The section has an unknown name or a value of the wrong kind.</exception>
    public T Section<T>(string name)
        where T : class, new()
    {
        if (!sections.TryGetValue((name, typeof(T)), out var section))
            sections[(name, typeof(T))] = section = ReadSection<T>(name) ?? new T();

        return (T)section;
    }

    /// <summary>The secret set in the section "secrets", or else one made at random on first use and kept.</summary>
    public string Secret(string name) =>
        Section<Dictionary<string, string>>(SecretsSection).GetValueOrDefault(name) is { Length: > 0 } given
            ? given
            : secrets.ReadOrMake(name);

    /// <summary>Sets a secret for this run only.</summary>
    public void UseSecret(string name, string value) => Section<Dictionary<string, string>>(SecretsSection)[name] = value;

    private Dictionary<string, JsonElement> ReadFile()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path), Format) ?? [];
        }
        catch (JsonException error)
        {
            // The parser's own message quotes the text, which may be part of a secret.
            throw new SettingsException(path, $"not a valid JSON object (line {error.LineNumber + 1}).");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, error.Message);
        }
    }

    private T? ReadSection<T>(string name)
        where T : class
    {
        try
        {
            return written.TryGetValue(name, out var json) ? json.Deserialize<T>(Format) : null;
        }
        catch (JsonException error)
        {
            var member = name + error.Path?.TrimStart('$');
            throw new SettingsException(path, $"\"{member}\" is not a known setting, or has the wrong kind of value.");
        }
    }
}
