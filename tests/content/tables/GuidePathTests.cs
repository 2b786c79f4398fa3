/*
 * Writes a start scene, a Shop window and the body ShopInfoV, then lets guide steps point at
 * controls in them by path. A path begins under the scene's canvas, at one of its own nodes or at
 * a window's name with (Clone), and a body's name with (Clone) may follow an empty holder. Build
 * runs the table and view steps together, since the paths stand in the tables and the nodes in the
 * views. The tests read the build's problems and save nothing.
 */
using Lanfan.Content.Views;

namespace Lanfan.Content.Tests;

/// <summary>The tutorial's steps name their controls by paths that must hold in the compiled views.</summary>
public sealed class GuidePathTests : ContentTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from these files and may
    /// overwrite them, as the last test does with the start scene.
    /// </summary>
    public GuidePathTests()
    {
        Write("views/theme.yaml", "shorthands: {}");
        Write("scenes/start.yaml", "/uiCanvas:\n  /GuideCenterT: ~\n/core: ~");
        Write("views/shop/Shop.yaml", "/bg:\n  /list:\n    /item:\n      /btn: ~\n  /infoT: ~");
        Write("views/shop/ShopInfoV.yaml", "/go: ~");
    }

    /// <summary>
    /// A null for the words means that the path must be accepted. infoT can hold ShopInfoV because
    /// it has no children of its own, while bg has two and is refused as a holder.
    /// </summary>
    [Theory]
    [InlineData("Shop(Clone)/bg/list/item/btn", null)]
    [InlineData("Shop(Clone)/bg/infoT/ShopInfoV(Clone)/go", null)]
    [InlineData("GuideCenterT", null)]
    [InlineData("Shop/bg", "has no \"Shop\" under \"uiCanvas\"")]
    [InlineData("Shop(Clone)/bg/list/item(Clone)/btn", "has no \"item(Clone)\" under \"list\"")]
    [InlineData("Shop(Clone)/bg/infoT/ShopInfoV(Clone)/went", "has no \"went\" under \"ShopInfoV(Clone)\"")]
    [InlineData("ShopInfoV(Clone)/go", "it is no window")] // a body lies in its screen
    [InlineData("Shop(Clone)/bg/ShopInfoV(Clone)/go", "which is no empty holder")]
    [InlineData("Shop(Clone)/bg/infoT/Shop(Clone)/bg", "windows lie on the canvas")]
    public void A_step_whose_control_is_not_there_is_refused_at_its_line(string path, string? words)
    {
        Write("tables/story/guides.yaml", $"""
            Guide: [{"{"}Id: 1, Batchid: 1, Steps: [1], Lastguide: 1{"}"}]
            GuideStep:
              - Id: 1
                Uiname: {path}
            """);

        var problems = Build().Problems;
        if (words is null)
        {
            Assert.Empty(problems);
            return;
        }

        var problem = Assert.Single(problems);
        Assert.Contains(words, problem.Message);
        Assert.Equal(("guides.yaml", 4), (Path.GetFileName(problem.Place.File), problem.Place.Line));
    }

    /// <summary>
    /// The path GuideCenterT is sound in each row, so the fault lies in the other fields. In the
    /// first row the batch's only guide is not marked as the last.
    /// </summary>
    [Theory]
    [InlineData("Lastguide: 0", "Factor: []", "needs a last guide")]
    [InlineData("Lastguide: 1", "Factor: [[3, 1, 0]]", "needs Allowjump 1")]
    [InlineData("Lastguide: 1", "TriggerType: [2]", "never raised")]
    public void A_batch_must_end_and_a_step_must_be_able_to_show(string last, string field, string words)
    {
        Write("tables/story/guides.yaml", $"""
            Guide: [{"{"}Id: 1, Batchid: 1, Steps: [1], {last}{"}"}]
            GuideStep: [{"{"}Id: 1, Uiname: GuideCenterT, {field}{"}"}]
            """);

        Assert.Contains(Build().Problems, problem => problem.Message.Contains(words, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/core: ~", 4, "has no canvas")] // at the first step's path, since none can be followed
    [InlineData("/uiCanvas:\n  /other: ~", 1, "needs \"GuideCenterT\"")] // at the first guide
    public void A_start_scene_without_the_canvas_or_the_overlays_home_is_refused(string scene, int line, string words)
    {
        Write("scenes/start.yaml", scene);
        // Shop(Clone)/bg is a sound path, so once the scene has a canvas the missing GuideCenterT
        // is the only problem left.
        Write("tables/story/guides.yaml", $"""
            Guide: [{"{"}Id: 1, Batchid: 1, Steps: [1], Lastguide: 1{"}"}]
            GuideStep:
              - Id: 1
                Uiname: Shop(Clone)/bg
            """);

        var problem = Assert.Single(Build().Problems);
        Assert.Contains(words, problem.Message);
        Assert.Equal(("guides.yaml", line), (Path.GetFileName(problem.Place.File), problem.Place.Line));
    }

    private ContentBuild Build()
    {
        var build = new ContentBuild(Sources);
        build.Run(new TableStep(), new ViewStep());
        return build;
    }
}
