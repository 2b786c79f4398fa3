namespace Lanfan.Content;

/// <summary>
/// Compiles each "name.mixer.yaml" of content/sounds into the mixer "name" and each of its groups into
/// "name[group]". A field is a group; every group but "Master" names its parent.
/// </summary>
public sealed class MixerStep : ContentStep
{
    public const string Suffix = ".mixer";

    public override void Run(ContentBuild build) => build.ForEachFile("sounds", $"*{Suffix}.yaml", file =>
    {
        var mixer = Path.GetFileNameWithoutExtension(file.Name);
        var groups = Read(file.ReadYaml(), file.Place);
        build.AddAsset(mixer, MixerTree.Kind, MixerTree.Encode(groups), file.Place);
        foreach (var group in groups)
        {
            var address = MixerTree.AddressOf(mixer, group.Name);
            build.AddAsset(address, MixerGroup.Kind, MixerTree.EncodePart(mixer, group.Name), file.Place);
        }
    });

    /// <summary>The groups in the order of the file, each after its parent.</summary>
    internal static List<(string Name, string? Parent, float Volume, bool Mute)> Read(Yaml yaml, Place file)
    {
        // The reader of the file refuses a name that is written twice.
        var fields = yaml.Fields;
        var byName = fields.ToDictionary(field => field.Name);
        foreach (var field in fields)
        {
            if (field.Name.Length == 0 || field.Name.Any(letter => letter is '[' or ']' || char.IsControl(letter)))
                throw new ContentException(field.Place, "A group's name is one line of text without brackets.");
        }

        if (!byName.ContainsKey(MixerTree.Root))
            throw new ContentException(file, $"A mixer needs the group \"{MixerTree.Root}\", at the root of its tree.");

        var read = new Dictionary<string, (string Name, string? Parent, float Volume, bool Mute)>();
        foreach (var field in fields)
        {
            var group = field.Value.Allow("parent", "volume", "mute");
            var parent = group["parent"];
            if (field.Name == MixerTree.Root && parent is not null)
                throw parent.Error($"\"{MixerTree.Root}\" is the root of the tree and has no parent.");

            if (field.Name != MixerTree.Root && parent is null)
                throw new ContentException(field.Place, $"The group \"{field.Name}\" needs a parent.");

            if (parent is not null && !byName.ContainsKey(parent.Text))
            {
                throw parent.Error(
                    $"There is no group \"{parent.Text}\" in this mixer.{Spelling.Hint(parent.Text, byName.Keys)}");
            }

            var volume = group["volume"]?.Float() ?? 1;
            if (volume is < 0 or > 1)
                throw group["volume"]!.Error("A volume is from 0 to 1.");

            read[field.Name] = (field.Name, parent?.Text, volume, group["mute"]?.Bool() ?? false);
        }

        // Parents first; a group that never leads up to the root is in a loop.
        var ordered = new List<(string Name, string? Parent, float Volume, bool Mute)>();
        var placed = new HashSet<string>();
        foreach (var name in read.Keys)
        {
            var chain = new List<string>();
            for (var at = name; at is not null && !placed.Contains(at); at = read[at].Parent)
            {
                if (chain.Contains(at))
                {
                    throw new ContentException(
                        byName[name].Place, $"The group \"{name}\" does not lead up to \"{MixerTree.Root}\".");
                }

                chain.Add(at);
            }

            for (var i = chain.Count - 1; i >= 0; i--)
            {
                placed.Add(chain[i]);
                ordered.Add(read[chain[i]]);
            }
        }

        return ordered;
    }
}
