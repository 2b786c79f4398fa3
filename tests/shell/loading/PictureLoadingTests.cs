/*
 * Follows a picture from the request to the frame where it appears, and checks what happens to the
 * image's colour, sprite and node on the way. The constructor writes a small content folder with a
 * catalogue and makes a red image. Each test then starts loads through AABUtils or AABPreloader,
 * and Step lets them finish. What is asserted before Step is the state during the load, and what
 * follows it is the result.
 */
namespace Lanfan.Shell.Tests;

public sealed class PictureLoadingTests : StageTest
{
    /// <summary>
    /// Differs from the white a fresh image may end up with, so a test can tell that the old colour
    /// came back.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);

    private readonly Image image;

    public PictureLoadingTests()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0h8v8z"/></svg>""";
        File.WriteAllBytes(Path.Combine(Host.ContentFolder, "picture"), SpriteLoader.Encode(Svg, default));
        File.WriteAllText(Path.Combine(Host.ContentFolder, "sheet"), "flags[red]\nflags[blue]");
        // All sprites share one picture file, since the tests tell them apart by name. "gone" and
        // "green" are left out on purpose, to serve as failing addresses.
        string[] pictures = ["temp", "wine", "cod", "cod_SkeletonData", "flags[red]", "flags[blue]"];
        var catalogue = new Catalogue([
            .. pictures.Select(address => new AssetEntry(address, AssetKinds.Sprite, "picture", [])),
            new AssetEntry("flags", AssetKinds.Sheet, "sheet", [])]);
        File.WriteAllText(Path.Combine(Host.ContentFolder, Catalogue.FileName), catalogue.Format());
        image = new Node("image").Add<Image>();
        image.Color = Red;
    }

    [Theory]
    [InlineData("wine.a.png", "wine")]
    [InlineData(" ", "temp")]
    [InlineData(null, "temp")]
    public void An_image_is_invisible_until_its_picture_arrives(string? name, string shown)
    {
        // The name is cut at its first dot, so "wine.a.png" loads "wine"; a blank or null name
        // loads "temp".
        AABUtils.ShowRes(image, name);
        Assert.Equal(0, image.Alpha);
        Step();
        Assert.Equal((shown, Red), (image.Sprite?.Name, image.Color));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_overlapping_loads_the_later_is_shown_in_the_old_colour(bool laterHides)
    {
        AABUtils.ShowRes(image, "wine");
        // The image is already transparent from the first load here. The second must not take that
        // for the colour to restore, or the picture would stay invisible.
        _ = laterHides ? AABUtils.ShowRes(image, "cod") : AABUtils.ShowResNOClearColor(image, "cod");
        Step();
        Assert.Equal(("cod", Red), (image.Sprite?.Name, image.Color));
    }

    [Fact]
    public void A_copy_made_while_the_picture_loads_shows_its_own_picture()
    {
        AABUtils.ShowRes(image, "wine");
        var copy = image.Node.Clone().Require<Image>();
        AABUtils.ShowRes(copy, "cod");
        Step();
        // The copy was made while the image was transparent and ends up white, not red. Its load
        // and that of the original must not reach into each other.
        Assert.Equal(("cod", Color.White), (copy.Sprite?.Name, copy.Color));
        Assert.Equal(("wine", Red), (image.Sprite?.Name, image.Color));
    }

    [Fact]
    public void A_colour_set_during_the_load_stays()
    {
        AABUtils.ShowRes(image, "wine");
        // A load puts the old colour back only if nobody has set another meanwhile.
        image.Color = Color.Black;
        Step();
        Assert.Equal(Color.Black, image.Color);
    }

    [Fact]
    public void A_sheet_keeps_the_old_picture_for_a_bad_index_but_not_for_a_bad_name()
    {
        // Indexes count from 0 in the order of the sheet's lines, so 1 is blue and 2 is past the
        // end.
        AABUtils.ShowRes(image, "flags", 1);
        Step();
        AABUtils.ShowRes(image, "flags", 2);
        Step();
        Assert.Equal("blue", image.Sprite?.Name);

        AABUtils.ShowRes(image, "flags", "green");
        Step();
        // A bad name clears the sprite but still gives the colour back.
        Assert.Equal((null, Red), (image.Sprite, image.Color));
    }

    [Fact]
    public void A_node_named_after_its_picture_is_not_loaded_again_even_after_a_failure()
    {
        // The first call names the node "gone.png" although the load fails. The second finds that
        // name and starts no load, hence the single error below.
        for (var i = 0; i < 2; i++)
        {
            AABUtils.ShowResReName(image, "gone.png");
            Step();
        }

        Assert.StartsWith("gone找不到", Assert.Single(TakeErrors()));
        Assert.Equal(("gone.png", Red), (image.Node.Name, image.Color));
    }

    [Theory]
    [InlineData("cod.png", true)]
    [InlineData("wine", false)]
    public void A_character_is_a_figure_if_it_has_one(string id, bool isFigure)
    {
        var figure = new Node("figure").Add<IdlePicture>();
        // "cod" has a "cod_SkeletonData" entry in the catalogue and is shown as a figure; "wine"
        // has none and falls back to the image. Both nodes stay hidden until that is settled.
        AABUtils.ShowSkeletonRes(figure, image, id);
        Assert.False(figure.Node.IsActive || image.Node.IsActive);
        Step();
        Assert.Equal((isFigure, !isFigure), (figure.Node.IsActive, image.Node.IsActive));
        Assert.NotNull((isFigure ? figure : image).Sprite);
    }

    [Theory]
    [InlineData("cod", "completed", 1)]
    [InlineData("gone", "failed", 0)]
    public void A_preload_reports_how_it_ended(string key, string outcome, float percent)
    {
        var reports = new List<string>();
        var preloader = new AABPreloader(["wine", key]);
        // The handlers are attached after the constructor, so the outcome must not be reported
        // before the first Step.
        preloader.Completed += () => reports.Add("completed");
        preloader.Failed += _ => reports.Add("failed");
        Step(3);

        Assert.Equal([outcome], reports);
        // One missing key fails the whole preload, and the share stays 0 although "wine" exists.
        Assert.Equal(percent, preloader.percent);
        Assert.Equal(outcome == "failed", TakeErrors().Length > 0);
    }
}
