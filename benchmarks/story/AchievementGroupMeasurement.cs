using System.Diagnostics;
using aot.framework.gui;
using cfg;
using Lanfan.Driver;
using managers;
using module.story;
using Down = Messages.Down;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between a module's reply and seeing its group view with the first group's rows and their
/// pictures, for a module of twenty groups of thirty achievements each, once the view has been shown and closed
/// before. The shipped tables hold smaller modules, so a module is added whose achievements copy the shipped ones;
/// the reply has some of each group claimable, some claimed and the rest under way.
/// </summary>
public sealed class AchievementGroupMeasurement : Measurement
{
    private const double Aim = 2 * 16;
    private const int Groups = 20;
    private const int EachGroup = 30;
    private const int ModuleId = 90;
    private const int FirstGroupId = 9000;
    private const int FirstAchievementId = 900_000;
    private const int PicturesFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        aot.framework.ProxiesAot.assembly.Init();
        aot.service.Model.InitConn(() => { }, () => { });
        Proxies.data.DeCompressData(WithLargeModule(TableFiles.Shipped()));
        var module = Proxies.data.tables.VxAchievementModule.GetOrDefault(ModuleId)
            ?? throw new InvalidOperationException("The added module did not load.");
        Proxies.player.vo = new Down.PlayGame { Level = 5 };

        var model = new AchievementModel { moduleData = Reply() };
        var host = new Node("groupT", UIWapper.uiCanvas.node);
        var view = new AchievementGroupV(nameof(AchievementGroupV), host, model, nameof(AchievementUI));
        Settle(bench, SettlingFrames);
        CodeWarmup.Start();
        while (!CodeWarmup.Running.IsCompleted)
            bench.RunFrame();

        Open(bench, view, module);
        view.Close();
        Settle(bench, SettlingFrames);
        return [new("achievement.group_ms", Open(bench, view, module), Aim: Aim)];
    }

    /// <summary>The files with a module of twenty groups, each of thirty copies of the shipped achievements.</summary>
    private static Dictionary<string, byte[]> WithLargeModule(Dictionary<string, byte[]> files)
    {
        var tables = DataBundle.Load(files);
        var shippedModule = tables.VxAchievementModule.DataList[0];
        var shipped = tables.VxAchievement.DataList;
        var groups = new List<byte[]>();
        var achievements = new List<byte[]>();
        for (var g = 0; g < Groups; g++)
        {
            var groupId = FirstGroupId + g;
            var group = tables.VxAchievementGroup.DataList[g % tables.VxAchievementGroup.DataList.Count];
            groups.Add(TableFiles.Row(group, new()
            {
                ["Id"] = groupId,
                ["Name"] = $"{group.Name}{g + 1}",
                ["Moduleid"] = ModuleId,
                ["Sort"] = g + 1,
            }));
            for (var a = 0; a < EachGroup; a++)
            {
                var original = shipped[(g * EachGroup + a) % shipped.Count];
                achievements.Add(TableFiles.Row(original, new()
                {
                    ["Id"] = AchievementId(g, a),
                    ["Moduleid"] = ModuleId,
                    ["Belong"] = groupId,
                }));
            }
        }

        var module = TableFiles.Row(shippedModule, new() { ["Id"] = ModuleId, ["Sort"] = 99 });
        TableFiles.Append(files, typeof(AchievementModule), [module]);
        TableFiles.Append(files, typeof(AchievementGroup), groups);
        TableFiles.Append(files, typeof(Achievement), achievements);
        return files;
    }

    private static int AchievementId(int group, int index) => FirstAchievementId + group * EachGroup + index;

    /// <summary>Each group: a third claimable, a third claimed, and counters for every kind that the rows read.</summary>
    private static Down.AchModuleUI Reply()
    {
        var reply = new Down.AchModuleUI { ModuleId = ModuleId };
        var kinds = Proxies.data.tables.VxAchievement.DataList.Select(row => (row.Target, row.Param1, row.Param2))
            .Distinct();
        for (var g = 0; g < Groups; g++)
        {
            var group = new Down.AchGroupInfo { GroupId = FirstGroupId + g, TotalNum = EachGroup };
            for (var a = 0; a < EachGroup; a++)
            {
                if (a % 3 == 0)
                    group.CompList.Add(AchievementId(g, a));
                else if (a % 3 == 1)
                    group.RewardList.Add(AchievementId(g, a));
            }

            group.FulfillNum = group.CompList.Count + group.RewardList.Count;
            foreach (var (target, param1, param2) in kinds)
            {
                group.TgtPamList.Add(new Down.AchTgtParam
                {
                    TargetId = target,
                    Param1 = param1,
                    Param2 = param2,
                    Param3Value = 7,
                });
            }

            reply.GrpList.Add(group);
        }

        return reply;
    }

    /// <summary>Shows the module and times each frame until its rows are listed and their pictures drawn.</summary>
    private static double Open(WindowBench bench, AchievementGroupV view, AchievementModule module)
    {
        var longest = 0.0;
        var clock = Stopwatch.StartNew();
        view.ShowData(module);
        for (var (frame, isDrawn) = (0, false); frame < MostFrames && !isDrawn; frame++)
        {
            longest = Math.Max(longest, Frame(bench, clock, out var drawn));
            isDrawn = drawn && view.isOnLive;
        }

        var tabs = view.Find("tabG/view/content/txts")!.Children.Count(tab => tab.IsActiveSelf);
        if (!view.isOnLive || tabs != Groups)
            throw new InvalidOperationException($"The group view did not show its {Groups} tabs.");

        for (var frame = 0; frame < PicturesFrames; frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        return longest;
    }

    private static double Frame(WindowBench bench, Stopwatch clock) => Frame(bench, clock, out _);

    /// <param name="drawn">False where the frame was held back for new pictures, and nothing was drawn.</param>
    private static double Frame(WindowBench bench, Stopwatch clock, out bool drawn)
    {
        drawn = bench.RunFrame();
        var taken = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return taken;
    }

    private static void Settle(WindowBench bench, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            bench.RunFrame();
    }
}
