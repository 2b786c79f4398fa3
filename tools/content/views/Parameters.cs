using System.Text.RegularExpressions;

namespace Lanfan.Content.Views;

/// <summary>Puts values in place of "$name" and "${name}" in a piece or a repeated node.</summary>
internal sealed partial class Parameters(IReadOnlyDictionary<string, Yaml> values)
{
    /// <summary>A field whose whole value is an empty parameter is left out, so that its default holds.</summary>
    public Yaml Fill(Yaml value)
    {
        if (value.IsList)
            return new Yaml(value.Place, value.Items.Select(Fill));

        if (value.IsMap)
        {
            return new Yaml(value.Place, value.Fields
                .Where(field => field.Name == "if" || Whole(field.Value) is not { IsEmpty: true })
                .Select(Fill));
        }

        return Whole(value) ?? (value.IsEmpty ? value : new Yaml(value.Place, Fill(value.Text)));
    }

    public string Fill(string text) => Mention().Replace(
        text, match => values.GetValueOrDefault(match.Groups["name"].Value)?.Text ?? match.Value);

    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z][A-Za-z0-9]*)|\{(?<name>\w+)\})")]
    private static partial Regex Mention();

    private YamlField Fill(YamlField field)
    {
        // A repetition inside another counts for itself.
        var repeats = field.Value.IsMap && (field.Value["repeat"] ?? field.Value["each"]) is not null;
        var scope = repeats
            ? new Parameters(values.Where(pair => pair.Key is not ("i" or "n" or "it")).ToDictionary())
            : this;
        return new YamlField(scope.Fill(field.Name), scope.Fill(field.Value), field.Place);
    }

    private Yaml? Whole(Yaml value) =>
        value.IsText && Mention().Match(value.Text) is { Success: true } match && match.Length == value.Text.Length
            ? values.GetValueOrDefault(match.Groups["name"].Value)
            : null;
}
