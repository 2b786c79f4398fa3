using System.Globalization;
using System.Text;

namespace Lanfan.Engine;

/// <summary>
/// The groups of a mixer, a tree under "Master". Its groups are loaded alone as "mixer[group]", and a source
/// plays through one of them in place of the default output.
/// </summary>
public sealed class MixerTree
{
    public const string Kind = "mixer";
    public const string Root = "Master";

    private const char Separator = '\t';

    private readonly Dictionary<string, MixerGroup> groups;

    private MixerTree(string name, IEnumerable<MixerGroup> groups)
    {
        Name = name;
        this.groups = groups.ToDictionary(group => group.Name);
        Master = this.groups[Root];
    }

    public string Name { get; }

    public MixerGroup Master { get; }

    /// <summary>Every group, parents before their children.</summary>
    public IEnumerable<MixerGroup> Groups => groups.Values;

    public MixerGroup? Find(string name) => groups.GetValueOrDefault(name);

    /// <summary>The address by which a group of a mixer is loaded alone.</summary>
    public static string AddressOf(string mixer, string group) => $"{mixer}[{group}]";

    /// <summary>The compiled form: a line a group, with name, parent, volume and mute, parents first.</summary>
    public static byte[] Encode(IEnumerable<(string Name, string? Parent, float Volume, bool Mute)> groups) =>
        Encoding.UTF8.GetBytes(string.Concat(groups.Select(group => string.Join(Separator,
            group.Name,
            group.Parent ?? "",
            group.Volume.ToString(CultureInfo.InvariantCulture),
            group.Mute ? "1" : "0") + '\n')));

    /// <summary>The data of a group's own entry: the address of its mixer, then its name.</summary>
    public static byte[] EncodePart(string mixer, string group) => Encoding.UTF8.GetBytes($"{mixer}\n{group}\n");

    internal static (string Mixer, string Group) SplitPart(string data) =>
        data.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var mixer, var group]
            ? (mixer, group)
            : throw new InvalidDataException("A mixer group names its mixer and itself.");

    private sealed class Loader() : AssetLoader<MixerTree>(MixerTree.Kind)
    {
        protected override MixerTree Load(string address, byte[] data)
        {
            var made = new Dictionary<string, MixerGroup>();
            foreach (var line in Encoding.UTF8.GetString(data).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Split(Separator) is not [var name, var parent, var volume, var mute])
                    throw new InvalidDataException($"The mixer {address} has a broken line.");

                made[name] = new MixerGroup(
                    name,
                    parent.Length == 0 ? null : made[parent],
                    float.Parse(volume, CultureInfo.InvariantCulture),
                    mute == "1");
            }

            return new MixerTree(address, made.Values);
        }
    }
}
