using System.Reflection;
using aot.framework.gui;
using cfg;
using Down = Messages.Down;
using game.events;
using managers;
using module.story;

namespace Lanfan.Game.Tests;

/// <summary>
/// How the tutorial moves from step to step: the kinds of event a step waits for, steps that are skipped, the saved
/// step and a story change in the middle of a guide. The steps of the market guide (2, on script 101 in state 3) are
/// rewritten in tables of this test's own, each pointing at a bare node of the canvas, and the story and the saved
/// step are the game's own, so the test runs alone.
/// </summary>
[Collection(nameof(GuideDriverTests))]
[CollectionDefinition(nameof(GuideDriverTests), DisableParallelization = true)]
public sealed class GuideDriverTests : TablesTest, IDisposable
{
    private const int MarketGuide = 2;
    private const int MarketState = 3;

    /// <summary>A condition that no screen reports, so it never holds.</summary>
    private static readonly GuideFactorBean Never =
        Row<GuideFactorBean>(new { FactorId = (int)GuideStepConditionType.剩余副本次数, Param1 = 1, Param2 = 0 });

    private readonly Tables gameTables = ProcessData.tables;
    private readonly Tables tables;
    private readonly UICanvas? gameCanvas = UIWapper.uiCanvas;
    private static GuideProxy guide => Proxies.guide;
    private readonly int[] steps;

    public GuideDriverTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        tables = DataBundle.LoadFile(Directory.GetFiles(Path.Combine(ContentFolder, "data"), "data_*")[0]);
        steps = [.. tables.VxGuide.Get(MarketGuide).Steps];
        foreach (var id in steps)
            Rewrite(id, []);

        ProcessData.tables = tables;
        var canvas = new Node("uiCanvas");
        canvas.Add<Canvas>();
        _ = new Node("target", canvas);
        UIWapper.uiCanvas = new UICanvas(canvas);
        Story(scriptState: MarketState);
        guide.curBatchId = 1;
        guide.Init();
        Proxies.save.Init("", "", "", "", "");
    }

    void IDisposable.Dispose()
    {
        ProcessData.tables = gameTables;
        UIWapper.uiCanvas = gameCanvas!;
        Proxies.chapter.Load(new());
        guide.ClearGuideData();
        guide.isGuildLive = false;
        Dispose();
    }

    [Theory]
    [InlineData(new int[0], TriggerType.CityChange, true)] // no kinds: any event
    [InlineData(new[] { TriggerType.CityChange }, TriggerType.CityChange, true)]
    [InlineData(new[] { TriggerType.CityChange }, TriggerType.PanelOpen, false)]
    [InlineData(new[] { TriggerType.CityChange }, 0, false)] // a screen's report is a kind of its own
    [InlineData(new[] { 0 }, TriggerType.BuyGoods, true)] // 0 among the kinds: any event
    [InlineData(new[] { TriggerType.PanelOpen, TriggerType.BuyGoods }, TriggerType.BuyGoods, true)]
    public void A_step_is_tried_only_on_an_event_of_its_kinds(int[] kinds, int trigger, bool tried)
    {
        Start();
        Rewrite(steps[0], [], kinds);
        Proxies.save.SaveGuide(MarketGuide, 0);

        guide.TriggerStep(trigger);

        // A step that is tried saves itself as the step reached, whatever its conditions say.
        Assert.Equal(tried ? steps[0] : 0, Proxies.save.GetGuideStepId());
        Assert.Equal(tried ? trigger : -1, guide.curTriggerType);
    }

    [Theory]
    [InlineData("skip show", 1)] // the next step is tried at once, with the event that released the skipped one
    [InlineData("skip skip show", 2)] // a chain of skips
    [InlineData("skip skip stay", 2)] // a failing step that may not be skipped waits there
    [InlineData("stay skip", 0)] // and the skip after it is not reached
    public void A_step_whose_conditions_fail_is_skipped_only_when_it_allows_it(string plan, int waits)
    {
        Start();
        var moves = plan.Split(' ');
        for (var i = 0; i < moves.Length; i++)
            Rewrite(steps[i], moves[i] == "show" ? [] : [Never], allowjump: moves[i] == "skip" ? 1 : 0);

        guide.TriggerStep(TriggerType.CityChange);

        Assert.Equal((MarketGuide, steps[waits]), (guide.curGuide?.Id, guide.curStep?.Id));
        Assert.Equal(steps[waits], Proxies.save.GetGuideStepId());
    }

    [Fact]
    public void Skipping_the_last_step_ends_the_guide_but_not_the_tutorial()
    {
        Start(steps[^1]);
        Rewrite(steps[^1], [Never], allowjump: 1);

        guide.TriggerStep(0);

        Assert.Null(guide.curGuide);
        Assert.True(guide.isGuildLive);
    }

    [Theory]
    [InlineData(206, 206)] // a step of the guide: it resumes there
    [InlineData(102, 201)] // a step of another guide: from the start
    [InlineData(99999, 201)] // a step that no table holds
    public void A_guide_resumes_at_its_saved_step_or_else_at_its_first(int saved, int resumed)
    {
        Assert.Equal(201, steps[0]);
        Proxies.save.SaveGuide(MarketGuide, saved);

        guide.InitGuide();

        Assert.Equal((MarketGuide, resumed), (guide.curGuide?.Id, guide.curStep?.Id));
    }

    [Theory]
    [InlineData(true)] // its control is up at the sign-in: it shows at once, then waits for its kind as any step does
    [InlineData(false)] // its control is not up yet: any event tries it, until it shows
    public void A_step_resumed_after_a_sign_in_is_tried_on_any_event_until_it_shows(bool controlUp)
    {
        Rewrite(steps[2], [], [TriggerType.CityChange]);
        if (!controlUp)
            typeof(GuideStep).GetField(nameof(GuideStep.Uiname))!.SetValue(tables.VxGuideStep.Get(steps[2]), "elsewhere");

        Proxies.save.SaveGuide(MarketGuide, steps[2]);
        guide.curTriggerType = -1;
        guide.InitGuide();
        Assert.Equal((steps[2], 0), (guide.curStep?.Id, guide.curTriggerType));

        guide.curTriggerType = -1;
        guide.TriggerStep(TriggerType.PanelOpen);
        Assert.Equal(controlUp ? -1 : TriggerType.PanelOpen, guide.curTriggerType);

        // A step reached by a tap waits for its kind.
        Rewrite(steps[3], [], [TriggerType.CityChange]);
        guide.ClickItemDone();
        guide.curTriggerType = -1;
        guide.TriggerStep(TriggerType.PanelOpen);
        Assert.Equal((steps[3], -1), (guide.curStep?.Id, guide.curTriggerType));
    }

    [Theory]
    [InlineData(3, 2, 206)] // the same script and state: the guide goes on where it is, not at the saved step
    [InlineData(1, 1, 101)] // another state with a guide of its own: that guide, from its start
    [InlineData(2, 2, 206)] // a state without a guide: the running guide is kept
    public void A_story_change_in_the_middle_of_a_guide_keeps_it_unless_another_guide_starts(
        int state, int guideId, int step)
    {
        // Tapped on to 206, which waits for its event and so is not saved yet.
        Start(205);
        guide.ClickItemDone();
        Assert.Equal((206, 205), (guide.curStep?.Id, Proxies.save.GetGuideStepId()));

        Story(scriptState: state);
        Proxies.chapter.DispatchEvent(ChapterEvent.SCRIPT_CHANGE);

        Assert.Equal((guideId, step), (guide.curGuide?.Id, guide.curStep?.Id));
        Assert.True(guide.isGuildLive);
    }

    [Fact]
    public void A_story_change_that_completes_the_last_guides_script_ends_the_tutorial_mid_guide()
    {
        Start(205);

        Story(scriptState: MarketState, chapterState: 3);
        Proxies.chapter.DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
        guide.TriggerStep(0);

        Assert.False(guide.isGuildLive);
        Assert.Equal(205, Proxies.save.GetGuideStepId());
    }

    [Fact]
    public void A_guide_followed_to_its_end_does_not_start_again_while_its_script_stays_in_its_state()
    {
        Start(steps[^1]);
        guide.ClickItemDone();
        Assert.Null(guide.curGuide);

        // The story moves on within the state, and the main screen comes alive again, as after a fight.
        Proxies.chapter.DispatchEvent(ChapterEvent.SCRIPT_CHANGE);
        guide.InitGuide();
        Assert.Null(guide.curGuide);
        Assert.True(guide.isGuildLive);

        // After a restart the slot comes back as it was written, its last step still the one saved.
        var slot = typeof(MySaveProxy).GetField("data1", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var written = aot.framework.JsonRecord.Write((Data1)slot.GetValue(Proxies.save)!);
        Proxies.save.Init(written, "", "", "", "");
        Assert.Equal(steps[^1], Proxies.save.GetGuideStepId());
        guide.InitGuide();
        Assert.Null(guide.curGuide);
    }

    /// <summary>The market guide under way at a step, saved there.</summary>
    private void Start(int? at = null)
    {
        Proxies.save.SaveGuide(MarketGuide, at ?? steps[0]);
        guide.InitGuide();
        Assert.Equal((MarketGuide, at ?? steps[0]), (guide.curGuide?.Id, guide.curStep?.Id));
        guide.curTriggerType = -1;
    }

    private static void Story(int scriptState, int chapterState = 2) => Proxies.chapter.Load(new Down.ChapterAllData
    {
        MainTaskList =
        {
            new Down.ChapterData
            {
                ChapterId = 1,
                ChapterState = chapterState,
                RunScriptData = new Down.ScriptData { ScriptId = 101, ScriptState = scriptState },
            },
        },
    });

    private void Rewrite(int id, GuideFactorBean[] factors, int[]? kinds = null, int allowjump = 0)
    {
        var step = tables.VxGuideStep.Get(id);
        foreach (var (field, value) in new (string, object)[]
                 {
                     (nameof(GuideStep.Uiname), "target"),
                     (nameof(GuideStep.Factor), factors),
                     (nameof(GuideStep.TriggerType), kinds ?? []),
                     (nameof(GuideStep.Allowjump), allowjump),
                     (nameof(GuideStep.Isautotrigger), 0),
                 })
            typeof(GuideStep).GetField(field)!.SetValue(step, value);
    }
}
