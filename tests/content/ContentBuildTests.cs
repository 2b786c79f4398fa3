/*
 * Compiles small sources and lists the files that a save leaves, then loads the game's own content
 * by address through a second stage.
 */
namespace Lanfan.Content.Tests;

/// <summary>What the compiler leaves on disk, and the content that the game ships with.</summary>
public sealed class ContentBuildTests : ContentTest
{
    private const string Picture = """<svg viewBox="0 0 4 4"/>""";

    [Fact]
    public void The_output_follows_the_sources_and_a_foreign_folder_is_left_alone()
    {
        Write("art/kept.svg", Picture);
        Write("art/gone.svg", Picture);
        Compile();
        File.Delete(Path.Combine(Sources, "art/gone.svg"));
        // This saves into the folder that still holds the picture of gone.svg, so saving must also
        // remove what the new build no longer makes.
        Compile();

        var kept = Assert.Single(Assets.Catalogue.Entries);
        var files = Directory.GetFiles(Host.ContentFolder, "*", SearchOption.AllDirectories);
        Assert.Equivalent(new[] { Catalogue.FileName, Path.GetFileName(kept.File) }, files.Select(Path.GetFileName), true);
        // The sources hold files that no save put there. The throw must come before anything is
        // deleted, as the next check shows.
        Assert.Throws<IOException>(() => Check().Save(Sources));
        Assert.True(File.Exists(Path.Combine(Sources, "art/kept.svg")));
    }

    [Fact]
    public void Every_shipped_picture_and_template_loads()
    {
        var shipped = new WindowlessHost(Host.DataFolder, Path.Combine(AppContext.BaseDirectory, "content"));
        using var stage = new Stage(shipped, Clock, this);

        // Assert.All passes on an empty list, so one known address shows that sprites were found
        // at all.
        Assert.Contains("temp", Assets.AddressesOf<Sprite>());
        Assert.All(Assets.AddressesOf<Sprite>(), address => Assets.Get<Sprite>(address));
        Assert.All(Assets.AddressesOf<Template>(), address => Assert.NotNull(Assets.Get<Template>(address).Prototype));
        Assert.All(Assets.AddressesOf<Scene>(), address => Assets.Get<Scene>(address));
    }
}
