using cfg;
using Lanfan.Content.Views;

namespace Lanfan.Content;

/// <summary>
/// What the tutorial takes for granted: its batch ends, a condition that nothing reports can be skipped, and every
/// step names a control that the views really have, by the names that the game gives their copies.
/// </summary>
internal static class GuideRules
{
    private const int Batch = 1;
    private const int UnreportedCondition = 3;
    private const int NeverRaised = 2;
    private const int LastTrigger = 5;
    private const string Canvas = "uiCanvas";
    private const string StartScene = "start";
    private const string CopySuffix = "(Clone)";
    private const string OverlayHome = "GuideCenterT";
    private const string WindowFrame = "bg";

    /// <summary>The views that the framework puts on the canvas under names of its own.</summary>
    private static readonly Dictionary<string, string> Holders = new() { ["MainUI"] = "MainUI" };

    public static void Check(RowChecker check)
    {
        var guides = check.Tables.VxGuide.DataList;
        if (guides.FirstOrDefault(guide => guide.Batchid == Batch) is { } first)
        {
            check.Require(
                guides.Any(guide => guide.Batchid == Batch && guide.Lastguide == 1),
                first,
                nameof(first.Lastguide),
                $"batch {Batch} needs a last guide (Lastguide 1), whose script ends the tutorial.");
        }

        foreach (var step in check.Tables.VxGuideStep.DataList)
        {
            check.Require(
                step.TriggerType.All(kind => kind is >= 0 and <= LastTrigger) && !step.TriggerType.SequenceEqual([NeverRaised]),
                step,
                nameof(step.TriggerType),
                $"the kinds of event are 0 to {LastTrigger}, and {NeverRaised} alone is never raised.");

            var waitsForNothing = step.Factor.Any(factor => factor.FactorId == UnreportedCondition);
            check.Require(
                !waitsForNothing || step.Allowjump == 1,
                step,
                nameof(step.Factor),
                $"condition {UnreportedCondition} is never reported, so the step needs Allowjump 1.");
        }

        check.AtEnd(CheckPaths);
    }

    private static void CheckPaths(RowChecker check)
    {
        var steps = check.Tables.VxGuideStep.DataList;
        var canvas = check.Views[StartScene]?.Children.Find(node => node.Name == Canvas);
        if (canvas is null)
        {
            // Nothing could be checked, so every path would pass: that is an error of its own.
            if (steps.FirstOrDefault() is { } first)
            {
                check.Require(
                    false,
                    first,
                    nameof(first.Uiname),
                    $"the paths cannot be followed: the scene \"{StartScene}\" has no canvas \"{Canvas}\".");
            }

            return;
        }

        if (check.Tables.VxGuide.DataList.FirstOrDefault() is { } guide)
        {
            check.Require(
                canvas.Children.Exists(node => node.Name == OverlayHome),
                guide,
                nameof(guide.Id),
                $"the canvas \"{Canvas}\" of the scene \"{StartScene}\" needs \"{OverlayHome}\", the overlay's home.");
        }

        foreach (var step in steps)
        {
            var problem = Resolve(check.Views, canvas, step.Uiname);
            check.Require(problem is null, step, nameof(step.Uiname), $"\"{step.Uiname}\" {problem}.");
        }
    }

    /// <summary>Follows a path from the canvas; null when it reaches a node, else what stops it.</summary>
    private static string? Resolve(ViewTrees views, NodeDraft canvas, string path)
    {
        if (string.IsNullOrEmpty(path))
            return "is empty";

        var node = canvas;
        var reached = Canvas;
        foreach (var name in path.Split('/'))
        {
            var next = node.Children.Find(child => child.Name == name);
            if (next is null && Loaded(views, name, node, canvas, out var problem) is var loaded)
            {
                if (problem is not null)
                    return problem;

                next = loaded;
            }

            if (next is null)
                return $"has no \"{name}\" under \"{reached}\"";

            (node, reached) = (next, name);
        }

        return null;
    }

    /// <summary>
    /// A view's copy that the game loads there: a window on the canvas, the body of a part of a screen in an empty
    /// holder of its view, or one of the views that the framework names itself. A window has the frame "bg" that the
    /// window pieces make; a body has none.
    /// </summary>
    private static NodeDraft? Loaded(ViewTrees views, string name, NodeDraft under, NodeDraft canvas, out string? problem)
    {
        problem = null;
        var atCanvas = under == canvas;
        if (atCanvas && Holders.TryGetValue(name, out var held))
            return views[held];

        if (!name.EndsWith(CopySuffix, StringComparison.Ordinal) || views[name[..^CopySuffix.Length]] is not { } view)
            return null;

        var isWindow = view.Children.Exists(child => child.Name == WindowFrame);
        if (atCanvas && !isWindow)
            problem = $"loads \"{name}\" on the canvas, but it is no window: a body is loaded into a holder of its screen";
        else if (!atCanvas && isWindow)
            problem = $"loads the window \"{name}\" under \"{under.Name}\", but windows lie on the canvas";
        else if (!atCanvas && under.Children.Count > 0)
            problem = $"loads \"{name}\" under \"{under.Name}\", which is no empty holder";

        return view;
    }
}
