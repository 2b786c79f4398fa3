/*
 * Writes desk.mixer.yaml, runs the sound and mixer steps over it, and checks either the groups
 * that Assets loads or the one problem reported. Build goes through Run, demands no problems and
 * saves, while the test for mistakes stops at Run. The class has its own Run because the base
 * class's Check runs the steps for views and art instead.
 */
namespace Lanfan.Content.Tests;

/// <summary>Mixers compiled from their files, and the mistakes that they are refused for.</summary>
public sealed class MixerStepTests : ContentTest
{
    [Fact]
    public void A_mixers_groups_load_by_address_with_their_levels_and_parents_first()
    {
        Write("sounds/desk.mixer.yaml", """
            Guns: { parent: Effects, mute: true }
            Master: { volume: 0.8 }
            Effects: { parent: Master, volume: 0.5 }
            """);
        Build();

        var guns = Assets.Get<MixerGroup>("desk[Guns]");
        Assert.Equal((true, "Effects"), (guns.Mute, guns.Parent!.Name));
        // A group's level takes in its parent's: 0.8 of Master times its own 0.5 gives 0.4.
        Assert.Equal(0.4f, Assets.Get<MixerGroup>("desk[Effects]").Level, 0.0001);
        // The file names Guns first, yet a parent must come before its children.
        Assert.Equal(["Master", "Effects", "Guns"], Assets.Get<MixerTree>("desk").Groups.Select(group => group.Name));
        // SoundStep runs over the same folder and must not take the mixer's file for a clip.
        Assert.False(Assets.Exists<AudioClip>("desk.mixer"));
    }

    /// <summary>
    /// A ring such as A and B yields one problem, at its first group, not one for each member.
    /// </summary>
    [Theory]
    [InlineData("Master: {}\nGuns: { parent: Efects }\nEffects: { parent: Master }", 2, "Did you mean \"Effects\"?")]
    [InlineData("Master: {}\nGuns: { parent: Master }\nGuns: { parent: Master }", 3, "Duplicate key")]
    [InlineData("Guns: { volume: 1 }", 1, "needs the group \"Master\"")]
    [InlineData("Master: { parent: Guns }\nGuns: { parent: Master }", 1, "has no parent")]
    [InlineData("Master: {}\nGuns: { volume: 1 }", 2, "needs a parent")]
    [InlineData("Master: {}\nA: { parent: B }\nB: { parent: A }", 2, "does not lead up to \"Master\"")]
    [InlineData("Master: { volume: 2 }", 1, "from 0 to 1")]
    [InlineData("Master: {}\nGuns[1]: { parent: Master }", 2, "without brackets")]
    public void A_mistake_in_a_mixer_is_reported_at_its_line(string source, int line, string words)
    {
        Write("sounds/desk.mixer.yaml", source);
        var problem = Assert.Single(Run().Problems);
        Assert.Contains(words, problem.Message);
        Assert.Equal(line, problem.Place.Line);
    }

    private ContentBuild Run()
    {
        var build = new ContentBuild(Sources);
        build.Run(new SoundStep(), new MixerStep());
        return build;
    }

    private void Build()
    {
        var build = Run();
        Assert.Empty(build.Problems);
        build.Save(Host.ContentFolder);
    }
}
