/*
 * Checks that the volumes of nested groups reach the sound, and that each group can be loaded as
 * an asset of its own. The constructor stores one mixer called Desk, with Guns inside Effects
 * inside Master, writes the catalogue and attaches the mixer that PeakAfter listens to. The
 * expected peaks are the tone's 0.5 times the volume of each group on the way up to Master.
 */
namespace Lanfan.Engine.Tests;

/// <summary>Sources heard through the groups of a mixer, and groups found by their addresses.</summary>
public sealed class MixerGroupTests : StageTest
{
    private static readonly Instrument Sine = new() { Overtones = [new Overtone(1, 1, 0)], Attack = 0.05f };

    // At full volume the tone peaks at 0.5.
    private static readonly AudioClip Tone =
        new("tone", new Score(1, 0, 0, [new Note(Sine, 0, 0.9f, 45, 45, 0.5f, -1)]));

    private readonly Mixer mixer = new();
    private readonly List<float> heard = [];
    private int stored;

    public MixerGroupTests()
    {
        (string, string?, float, bool)[] groups =
        [
            ("Master", null, 0.5f, false), ("Effects", "Master", 0.5f, false), ("Guns", "Effects", 1, false),
        ];
        // The whole tree is stored under Desk, and each group again under an address such as
        // Desk[Guns], whose data only names the mixer and the group.
        AssetEntry[] entries =
        [
            Store("Desk", MixerTree.Kind, MixerTree.Encode(groups)),
            .. groups.Select(group => Store(
                MixerTree.AddressOf("Desk", group.Item1), MixerGroup.Kind, MixerTree.EncodePart("Desk", group.Item1))),
        ];
        File.WriteAllText(Path.Combine(Host.ContentFolder, Catalogue.FileName), new Catalogue(entries).Format());
        Stage.Get<Audio>().Mixer = mixer;
    }

    [Fact]
    public void A_group_is_found_by_its_address_and_an_unknown_one_fails_to_load()
    {
        var guns = Assets.Load<MixerGroup>("Desk[Guns]");
        var unknown = Assets.Load<MixerGroup>("Desk[Drums]");
        var noMixer = Assets.Load<MixerGroup>("Bench[Master]");
        Step();

        Assert.Equal("Guns", guns.Result!.Name);
        Assert.Equal("Effects", guns.Result.Parent!.Name);
        // The group loaded by its own address belongs to the same tree object that Desk gives, so
        // a volume set through one is heard through the other.
        Assert.Same(Assets.Get<MixerTree>("Desk").Master, guns.Result.Parent.Parent);
        // 1 for Guns, times 0.5 for Effects, times 0.5 for Master.
        Assert.Equal(0.25f, guns.Result.Level);
        Assert.Equal("No MixerGroup has the address or label \"Desk[Drums]\".", unknown.Error!.Message);
        Assert.Equal("Bench[Master]", Assert.IsType<UnknownAssetException>(noMixer.Error).Key);
    }

    [Fact]
    public void Nested_groups_multiply_and_a_change_while_playing_glides_over()
    {
        var tree = Assets.Get<MixerTree>("Desk");
        var source = new Node("speaker").Add<AudioSource>();
        source.Clip = Tone;
        source.Loop = true;
        var beside = new Node("beside").Add<AudioSource>();
        beside.Clip = Tone;
        beside.Loop = true;
        beside.Output = tree.Find("Master");

        Assert.Equal(0.25, PeakAfter(beside.Play), 0.01);
        // Left playing, this source would add its sound to every later peak.
        beside.Stop();
        source.Output = tree.Find("Guns");
        // 0.5 × 0.25 = 0.125. Raising Effects to 1 then gives 0.25, and raising Master as well
        // gives 0.5.
        Assert.Equal(0.125, PeakAfter(source.Play), 0.01);

        Assert.Equal(0.25, PeakAfter(() => tree.Find("Effects")!.Volume = 1), 0.01);
        Assert.Equal(0.5, PeakAfter(() => tree.Master.Volume = 1), 0.01);
        Assert.Equal(0, PeakAfter(() => tree.Master.Mute = true));
        // Muting keeps the volume, so the peak returns to 0.5 without setting it again.
        Assert.Equal(0.5, PeakAfter(() => tree.Master.Mute = false), 0.01);

        // Taken off its group, a source plays through the default output, at its own volume only.
        tree.Master.Volume = 0;
        Assert.Equal(0, PeakAfter(() => { }));
        Assert.Equal(0.5, PeakAfter(() => source.Output = null), 0.01);
        // The largest step between neighbouring samples over all the calls shows that no change of
        // volume, mute or output made a jump.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public void A_sound_played_once_takes_the_sources_group()
    {
        var source = new Node("speaker").Add<AudioSource>();
        source.Output = Assets.Get<MixerTree>("Desk").Find("Effects");
        // The source has no clip of its own; the tone passed in still goes through Effects and
        // Master, 0.5 × 0.5 × 0.5 = 0.125.
        Assert.Equal(0.125, PeakAfter(() => source.PlayOnce(Tone)), 0.01);
    }

    /// <summary>Listens to the left side for 0.3 seconds and gives the peak of the later half.</summary>
    private float PeakAfter(Action change)
    {
        change();
        var frames = new Vector2[104 * Mixer.BlockFrames];
        mixer.Fill(frames);
        heard.AddRange(frames.Select(frame => frame.X));
        Wait(0.3);
        return frames.Skip(frames.Length / 2).Max(frame => MathF.Abs(frame.X));
    }

    private AssetEntry Store(string address, string kind, byte[] data)
    {
        // Files are numbered rather than named by address, so a group can only be found through
        // the catalogue.
        var entry = new AssetEntry(address, kind, $"asset{++stored}", []);
        File.WriteAllBytes(Path.Combine(Host.ContentFolder, entry.File), data);
        return entry;
    }
}
