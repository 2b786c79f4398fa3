/*
 * Reads each colour from its field whenever the property is asked for, with a built-in colour
 * where the field is missing. An empty source, which MapPlan passes for a map without colours,
 * gives the built-in set.
 */
namespace Lanfan.Content;

/// <summary>The colours of one map. Those left out are the colours of a warm sea.</summary>
internal sealed class Palette(Yaml source)
{
    /// <summary>
    /// A further colour needs its name here as well as a property.
    /// </summary>
    private readonly Yaml colors = source.Allow(
        "deep", "bright", "shallows", "sand", "cliff", "grass", "meadow", "rock", "summit", "paving");

    public Color Deep => Read("deep", "#155a80");

    public Color Bright => Read("bright", "#22839f");

    public Color Shallows => Read("shallows", "#4cc4c0");

    public Color Sand => Read("sand", "#ecd9a2");

    public Color Cliff => Read("cliff", "#9a7d52");

    public Color Grass => Read("grass", "#619f4a");

    public Color Meadow => Read("meadow", "#92bf5e");

    public Color Rock => Read("rock", "#9a9c86");

    public Color Summit => Read("summit", "#c2c0a8");

    public Color Paving => Read("paving", "#d3c193");

    private Color Read(string name, string otherwise) => colors[name]?.Color() ?? Color.Parse(otherwise);
}
