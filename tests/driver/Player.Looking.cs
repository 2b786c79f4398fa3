namespace Lanfan.Driver;

// What the player sees.
public sealed partial class Player
{
    /// <summary>Every text that can be read now, in tree order and without markup.</summary>
    public IReadOnlyList<string> Texts => [.. Sight.Texts()];

    /// <summary>Whether a target is shown now, in view and uncovered.</summary>
    public bool Sees(string target) => Sight.Find(target, toTouch: false).Any(sighting => sighting.Obstacle is null);

    /// <summary>The labels that can be read whole now, each with the box on the screen that its characters take up.</summary>
    public IReadOnlyList<(Label Label, Rect Box)> LabelsInSight => [.. Sight.LabelsInSight()];

    /// <summary>
    /// The text of a target; for a node with several texts below it, all of them with spaces between.
    /// </summary>
    public string Reads(string target, string? beside = null) => string.Join(' ', Sight.Texts(Find(target, beside)));

    /// <summary>Everything in view that takes a tap now, and the screen point where it would be tapped.</summary>
    public IReadOnlyList<(Node Node, Vector2 Point)> Tappables => [.. Sight.Tappables().Select(sighting => (sighting.Node, sighting.Point))];

    /// <summary>The node of a target, for checking what is not text.</summary>
    public Node Find(string target, string? beside = null) => Await(target, beside, toTouch: false, Patience).Node;

    private Sighting Await(string target, string? beside, bool toTouch, double seconds)
    {
        Sighting? found = null;
        var problem = "";
        return TryWait(() => (found = Choose(target, beside, toTouch, out problem)) is not null, seconds)
            ? found!
            : throw Failure(problem);
    }

    private static Sighting? Choose(string target, string? beside, bool toTouch, out string problem)
    {
        var candidates = Available(target, toTouch, out problem);
        if (candidates.Count == 0)
            return null;

        if (beside is not null)
            return ChooseBeside(target, beside, toTouch, out problem);

        // A title often repeats the text of a button.
        if (toTouch && candidates.Where(IsTappable).ToList() is [_, ..] tappable)
            candidates = [.. tappable.DistinctBy(sighting => Sight.ReceiverOf(sighting.Node))];

        problem = $"\"{target}\" is shown {candidates.Count} times; say which with beside: or a path.\n"
            + string.Join('\n', candidates.Select(sighting => sighting.Node.Path));
        return candidates.Count == 1 ? candidates[0] : null;
    }

    private static Sighting? ChooseBeside(string target, string beside, bool toTouch, out string problem)
    {
        var landmarks = Available(beside, toTouch: false, out problem);
        if (landmarks.Count == 0)
            return null;

        // Those out of reach count too: when the right one is covered, its neighbour must not be taken instead.
        var nearest = Sight.Find(target, toTouch)
            .Where(sighting => sighting.Node.IsActive)
            .MinBy(sighting => landmarks.Min(landmark => Sight.Separation(sighting, landmark)))!;
        problem = $"\"{target}\" beside \"{beside}\" ({nearest.Node.Path}) {nearest.Obstacle}.";
        return nearest.Obstacle is null ? nearest : null;
    }

    private static List<Sighting> Available(string target, bool toTouch, out string problem)
    {
        var all = Sight.Find(target, toTouch);
        problem = all.MaxBy(sighting => sighting.Node.IsActive) is { } best
            ? $"\"{target}\" ({best.Node.Path}) {best.Obstacle}."
            : $"There is no \"{target}\".";
        return all.FindAll(sighting => sighting.Obstacle is null);
    }

    private static bool IsTappable(Sighting sighting) =>
        Sight.ReceiverOf(UiHits.Front(sighting.Point)?.Node) is not null;
}
