namespace managers;

/// <summary>Finds the way from map to map. There are few maps, so it simply tries every way.</summary>
public static class MapRoutes
{
    /// <summary>The second map of the way with the fewest maps, the first found among equals; 0 without a way.</summary>
    /// <param name="cur">The map to start from.</param>
    /// <param name="target">The map to reach.</param>
    /// <param name="exitsOf">The maps to which a map's exits lead, in order.</param>
    public static int FindNextMap(int cur, int target, Func<int, IEnumerable<int>> exitsOf)
    {
        SortedList<int, List<int>> waysByLength = [];
        GetGoMap([cur]);
        return waysByLength.Count > 0 ? waysByLength.Values[0][1] : 0;

        void GetGoMap(List<int> curPath)
        {
            foreach (var next in exitsOf(curPath[^1]).Where(map => !curPath.Contains(map)))
            {
                List<int> path = [.. curPath, next];
                if (next == target)
                {
                    waysByLength.TryAdd(path.Count, path);
                    return;
                }

                GetGoMap(path);
            }
        }
    }
}
