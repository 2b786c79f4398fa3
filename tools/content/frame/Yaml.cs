using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lanfan.Content;

/// <summary>
/// A YAML value that knows where it was written: a text, a list or a map. Reading it as something that it is not
/// throws a <see cref="ContentException"/> for that place. An empty value reads as an empty text, list or map.
/// </summary>
public sealed class Yaml
{
    private readonly string? text;
    private readonly IReadOnlyList<Yaml>? items;
    private readonly IReadOnlyList<YamlField>? fields;

    /// <summary>An empty value.</summary>
    public Yaml(Place place) => Place = place;

    public Yaml(Place place, string text)
        : this(place) => this.text = text;

    public Yaml(Place place, IEnumerable<Yaml> items)
        : this(place) => this.items = [.. items];

    public Yaml(Place place, IEnumerable<YamlField> fields)
        : this(place) => this.fields = [.. fields];

    public Place Place { get; }

    public bool IsText => text is not null;

    public bool IsList => items is not null;

    public bool IsMap => fields is not null;

    /// <summary>Whether nothing, "~" or "null" was written.</summary>
    public bool IsEmpty => !IsText && !IsList && !IsMap;

    public string Text => text ?? (IsEmpty ? "" : throw Error("Expected a single value."));

    public IReadOnlyList<Yaml> Items => items ?? (IsEmpty ? [] : throw Error("Expected a list."));

    /// <summary>The items of a list; anything else counts as a list of one.</summary>
    public IReadOnlyList<Yaml> OneOrMany => IsList || IsEmpty ? Items : [this];

    /// <summary>The fields of a map, in the order written.</summary>
    public IReadOnlyList<YamlField> Fields => fields ?? (IsEmpty ? [] : throw Error("Expected fields (name: value)."));

    /// <summary>A field that may be left out.</summary>
    public Yaml? this[string name] => Fields.FirstOrDefault(entry => entry.Name == name)?.Value;

    public static Yaml Parse(string source, string file)
    {
        var parser = new Parser(new StringReader(source));
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
        }
        catch (YamlException error)
        {
            throw new ContentException(PlaceOf(error.Start, file), error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets in this way, without a position.
            var place = PlaceOf(parser.Current?.Start ?? Mark.Empty, file);
            throw new ContentException(place, "This is not valid YAML; a bracket near here may be left open.");
        }

        return stream.Documents.Count switch
        {
            0 => new Yaml(new Place(file)),
            1 => Convert(stream.Documents[0].RootNode, file),
            _ => throw new ContentException(PlaceOf(stream.Documents[1].RootNode.Start, file), "Expected one document."),
        };
    }

    /// <summary>A field that must be there.</summary>
    public Yaml Need(string name) => this[name] ?? throw Error($"The field \"{name}\" is missing.");

    /// <summary>Rejects every field but these.</summary>
    public Yaml Allow(params IReadOnlyCollection<string> names) =>
        Fields.FirstOrDefault(entry => !names.Contains(entry.Name)) is { } unknown ? throw unknown.Unknown(names) : this;

    public int Int() => Number<int>();

    public long Long() => Number<long>();

    public float Float() => Number<float>();

    public T Number<T>()
        where T : INumber<T> => T.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && T.IsFinite(value)
        ? value
        : throw Error($"\"{Text}\" is not a number that fits here ({typeof(T).Name}).");

    public bool Bool() => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error($"Expected true or false, not \"{Text}\"."),
    };

    public T Enum<T>()
        where T : struct, Enum => (T)Enum(typeof(T));

    /// <summary>A member of an enumeration by its name, in any case and with or without hyphens.</summary>
    public object Enum(Type type)
    {
        var names = System.Enum.GetNames(type);
        var name = names.FirstOrDefault(name => name.Equals(Text.Replace("-", ""), StringComparison.OrdinalIgnoreCase))
            ?? throw Error($"\"{Text}\" is none of {string.Join(", ", names)}.");
        return System.Enum.Parse(type, name);
    }

    public Color Color() => Engine.Color.TryParse(Text, out var color)
        ? color
        : throw Error($"\"{Text}\" is not a colour; write \"#rrggbb\" or \"#rrggbbaa\", in quotes.");

    /// <summary>A list of so many numbers, or one number that stands for them all.</summary>
    public float[] Floats(int count)
    {
        if (IsText)
            return [.. Enumerable.Repeat(Float(), count)];

        return Items.Count == count ? [.. Items.Select(item => item.Float())] : throw Error($"Expected {count} numbers.");
    }

    public Vector2 Vector2() => new(Floats(2));

    public Vector3 Vector3() => new(Floats(3));

    /// <summary>The exception to throw for a mistake in this value.</summary>
    public ContentException Error(string message) => new(Place, message);

    private static Place PlaceOf(Mark mark, string file) => new(file, (int)mark.Line, (int)mark.Column);

    private static Yaml Convert(YamlNode node, string file)
    {
        var place = PlaceOf(node.Start, file);
        return node switch
        {
            YamlScalarNode { Style: ScalarStyle.Plain, Value: null or "" or "~" or "null" } => new Yaml(place),
            YamlScalarNode scalar => new Yaml(place, scalar.Value ?? ""),
            YamlSequenceNode list => new Yaml(place, list.Select(item => Convert(item, file))),
            _ => new Yaml(place, ((YamlMappingNode)node).Select(pair =>
                new YamlField(Convert(pair.Key, file).Text, Convert(pair.Value, file), PlaceOf(pair.Key.Start, file)))),
        };
    }
}
