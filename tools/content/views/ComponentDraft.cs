namespace Lanfan.Content.Views;

/// <summary>A component of a <see cref="NodeDraft"/>, with the values written for it so far.</summary>
internal sealed class ComponentDraft(Type type, string mark)
{
    public Type Type { get; set; } = type;

    /// <summary>What tells it from others of its class on the node: "#2", or nothing.</summary>
    public string Mark => mark;

    /// <summary>The setting that a single value goes to, where a shorthand has named one.</summary>
    public string? Main { get; set; }

    /// <summary>By the name of the member.</summary>
    public Dictionary<string, Yaml> Values { get; } = [];

    public void Set(YamlField field) => Values[ComponentTypes.NeedSetting(Type, field).Name] = field.Value;

    /// <summary>Takes a map of settings, or a single value for the main one.</summary>
    public void Set(Yaml value)
    {
        if (value.IsText && Main is not null)
        {
            Set(new YamlField(Main, value, value.Place));
            return;
        }

        foreach (var field in value.Fields)
            Set(field);
    }
}
