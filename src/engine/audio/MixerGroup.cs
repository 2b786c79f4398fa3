namespace Lanfan.Engine;

/// <summary>
/// A named level in the tree of a <see cref="MixerTree"/>. A source that plays through it is heard at its own volume
/// times that of the group and of every group above it. Loaded alone by the address "mixer[group]".
/// </summary>
public sealed class MixerGroup
{
    public const string Kind = "mixergroup";

    // Set on the game's thread and read on the device's thread at every block.
    private volatile float volume;
    private volatile bool mute;

    internal MixerGroup(string name, MixerGroup? parent, float volume, bool mute)
    {
        Name = name;
        Parent = parent;
        Volume = volume;
        Mute = mute;
    }

    public string Name { get; }

    /// <summary>Null for the root, "Master".</summary>
    public MixerGroup? Parent { get; }

    /// <summary>From 0 to 1. A change while sounds play glides over, as a source's does.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>Silences the group and every group below it, and keeps their volumes.</summary>
    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    /// <summary>The share of a source's volume that is heard through the group.</summary>
    public float Level
    {
        get
        {
            var level = 1f;
            for (var group = this; group is not null && level > 0; group = group.Parent)
                level *= group.mute ? 0 : group.volume;

            return level;
        }
    }

    public override string ToString() => Name;

    /// <summary>The data are the mixer's address and the group's name, a line each.</summary>
    private sealed class Loader() : AssetLoader<MixerGroup>(MixerGroup.Kind)
    {
        protected override MixerGroup Load(string address, byte[] data)
        {
            var (mixer, name) = MixerTree.SplitPart(System.Text.Encoding.UTF8.GetString(data));
            return Assets.Get<MixerTree>(mixer).Find(name)
                ?? throw new UnknownAssetException(address, typeof(MixerGroup));
        }
    }
}
