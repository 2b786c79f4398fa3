namespace Lanfan.Engine;

/// <summary>The roots of the layouts that wait to be rebuilt.</summary>
internal sealed class LayoutQueue : StageService
{
    /// <summary>A rebuild can ask for another, and layouts that fight must not hold the frame.</summary>
    private const int MostRounds = 8;

    private readonly HashSet<Node> waiting = [];
    private readonly List<Node> round = [];
    private bool isSettling;

    public void Add(Node root) => waiting.Add(root);

    public void Settle()
    {
        if (isSettling)
            return;

        isSettling = true;
        for (var i = 0; i < MostRounds && waiting.Count > 0; i++)
        {
            round.AddRange(waiting);
            waiting.Clear();
            foreach (var root in round)
            {
                if (root.IsActive)
                    Log.Guard(static node => Layout.Rebuild(node, wholeTree: false), root);
            }

            round.Clear();
        }

        isSettling = false;
    }

    protected internal override void EndFrame() => Settle();
}
