namespace module.captain;

/// <summary>
/// The arithmetic of the level-up view: what a choice of experience cards would give, and the one-tap choice that
/// reaches the level cap with the least waste.
/// </summary>
public static class ExpCardChoice
{
    /// <summary>What a choice gives a captain.</summary>
    /// <param name="Within">The experience within the current level.</param>
    /// <param name="Need">What the level after the current one asks for, or 0.</param>
    /// <param name="Rest">The experience over after the last level reached.</param>
    /// <param name="Reached">The highest level reached by the choice; not above the current level if none is.</param>
    /// <param name="Last">What the level after the one reached asks for, or the last within the cap.</param>
    public readonly record struct Preview(long Within, long Need, long Rest, int Reached, long Last)
    {
        public bool GainsLevel(int level) => Reached > level;
    }

    /// <param name="levels">The level table's entries, in order, as (level, experience asked from the one before).</param>
    /// <param name="exp">The captain's running total of experience.</param>
    public static Preview Foresee(IEnumerable<(int Level, int Exp)> levels, int level, long exp, long add, int cap)
    {
        long e = exp, need = 0, rest = add, last = 0;
        var reached = 0;
        foreach (var entry in levels)
        {
            if (entry.Level == level + 1)
                need = entry.Exp;

            if (entry.Level > cap)
                continue;

            last = entry.Exp;
            if (entry.Level <= level)
            {
                e -= entry.Exp;
                continue;
            }

            if (entry.Level == level + 1)
                rest += e;

            if (rest < entry.Exp)
                break;

            rest -= entry.Exp;
            reached = entry.Level;
        }

        return new Preview(e, need, rest, reached, last);
    }

    /// <summary>
    /// For each start from the last card back to the first, takes greedily from that card towards the first as many
    /// as are still needed, rounded up, within those held. Of the choices that reach the target the one that wastes
    /// least wins, the first found on a tie; failing that, the one that falls least short. A card worth nothing is
    /// never taken.
    /// </summary>
    /// <param name="cards">In display order: the experience of one card and the number held.</param>
    /// <returns>The count of each card, or null when nothing is chosen.</returns>
    public static long[]? Choose(IReadOnlyList<(int Exp, long Held)> cards, long target)
    {
        List<long[]> complete = [];
        long[]? partial = null;
        long bestShort = int.MaxValue;
        for (var start = cards.Count - 1; start >= 0; start--)
        {
            var rest = target;
            if (rest <= 0)
                continue;

            var pick = new long[cards.Count];
            for (var j = start; j >= 0 && rest > 0; j--)
            {
                var (exp, held) = cards[j];
                if (exp <= 0)
                    continue;

                // In single precision, as the rule was first made; a card worth 0 would make it infinite.
                var k = Math.Min(held, (long)MathF.Ceiling(rest / (float)exp));
                if (k < 1)
                    continue;

                pick[j] = k;
                rest -= k * exp;
            }

            if (rest <= 0)
            {
                complete.Add(pick);
            }
            else if (rest < bestShort)
            {
                partial = pick;
                bestShort = rest;
            }
        }

        if (complete.Count > 0)
            return complete.OrderBy(pick => Given(cards, pick) - target).First();

        return partial;
    }

    private static long Given(IReadOnlyList<(int Exp, long Held)> cards, long[] pick) =>
        pick.Select((count, i) => count * cards[i].Exp).Sum();
}
