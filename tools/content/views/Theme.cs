namespace Lanfan.Content.Views;

/// <summary>What all views share: the theme's colours, styles and shorthands, and the pieces of every feature.</summary>
internal sealed class Theme
{
    private const string ThemeFile = "theme.yaml";
    private const string PiecesFile = "pieces.yaml";

    private readonly Dictionary<string, Yaml> colors = [];
    private readonly Dictionary<string, Yaml> styles = [];
    private readonly Dictionary<string, Yaml> pieces = [];

    public Theme(ContentBuild build)
    {
        build.ForEachFile("views", ThemeFile, file =>
        {
            var theme = file.ReadYaml().Allow("colors", "styles", "shorthands");
            Define(colors, theme["colors"], "colour");
            Define(styles, theme["styles"], "style");
            foreach (var (name, value) in theme["shorthands"]?.Fields ?? [])
            {
                value.Allow("class", "main", "defaults");
                var type = ComponentTypes.Need(value.Need("class"));
                Shorthands[name] = new Shorthand(type, value["main"]?.Text, value["defaults"]);
            }
        });
    }

    public Dictionary<string, Shorthand> Shorthands { get; } = [];

    /// <summary>Whether a file holds shared definitions, not a view.</summary>
    public static bool IsShared(SourceFile file) => Path.GetFileName(file.Path) == ThemeFile || HoldsPieces(file);

    public static bool HoldsPieces(SourceFile file) =>
        Path.GetFileName(file.Path) is var name && (name == PiecesFile || name.EndsWith('.' + PiecesFile));

    public void AddPieces(Yaml file) => Define(pieces, file, "piece");

    /// <summary>Lets a whole view be used as a piece of another.</summary>
    public void AddView(string name, Yaml view) => pieces.TryAdd(name, view);

    public Yaml Piece(Yaml name) => Look(pieces, name, "piece");

    public Yaml Style(Yaml name) => Look(styles, name, "style");

    /// <summary>Reads "#rrggbb" and the like, or a colour's name; "/40" after either sets the opacity in percent.</summary>
    public Color Color(Yaml value)
    {
        if (value.Text.Split('/') is [var opaque, var percent])
            return Color(new Yaml(value.Place, opaque)).WithAlpha(new Yaml(value.Place, percent).Float() / 100);

        return value.IsEmpty || value.Text.StartsWith('#') ? value.Color() : Look(colors, value, "colour").Color();
    }

    private static void Define(Dictionary<string, Yaml> known, Yaml? definitions, string what)
    {
        foreach (var field in definitions?.Fields ?? [])
        {
            if (!known.TryAdd(field.Name, field.Value))
            {
                throw new ContentException(
                    field.Place, $"The {what} \"{field.Name}\" exists already, at {known[field.Name].Place}.");
            }
        }
    }

    private static Yaml Look(Dictionary<string, Yaml> known, Yaml name, string what) =>
        known.GetValueOrDefault(name.Text)
        ?? throw name.Error($"Unknown {what} \"{name.Text}\".{Spelling.Hint(name.Text, known.Keys)}");
}

/// <summary>A short word for a component.</summary>
/// <param name="Type">The class that it makes.</param>
/// <param name="Main">The setting that a single value after the word goes to.</param>
/// <param name="Defaults">The settings that the component starts with.</param>
internal sealed record Shorthand(Type Type, string? Main, Yaml? Defaults);
