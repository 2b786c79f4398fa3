namespace Lanfan.Content;

/// <summary>One field of a YAML map; <paramref name="Place"/> is where its name stands.</summary>
public sealed record YamlField(string Name, Yaml Value, Place Place)
{
    /// <summary>The exception to throw when the name is none of those known.</summary>
    public ContentException Unknown(IEnumerable<string> known, string what = "field") =>
        new(Place, $"Unknown {what} \"{Name}\".{Spelling.Hint(Name, known)}");

    public void Deconstruct(out string name, out Yaml value) => (name, value) = (Name, Value);
}
