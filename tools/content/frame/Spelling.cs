/*
 * Finds the known name with the fewest single-letter edits from a misspelt one, ignoring case, and
 * words it as a question.
 */
namespace Lanfan.Content;

/// <summary>Suggests what a misspelt name may have meant.</summary>
public static class Spelling
{
    private const int MostEdits = 2;

    /// <summary>A sentence to append to a message, with its leading space; empty when nothing is close.</summary>
    public static string Hint(string name, IEnumerable<string> known)
    {
        // Short names allow fewer edits, or nearly anything would match: 1 letter allows none, 3
        // allow one, 4 or more allow two.
        var allowed = Math.Min(MostEdits, name.Length / 2);
        var closest = known
            .Where(other => Math.Abs(other.Length - name.Length) <= allowed)
            .Select(other => (Name: other, Edits: Distance(name.ToLowerInvariant(), other.ToLowerInvariant())))
            .Where(candidate => candidate.Edits <= allowed)
            .OrderBy(candidate => candidate.Edits)
            .Select(candidate => candidate.Name)
            .FirstOrDefault();
        return closest is null ? "" : $" Did you mean \"{closest}\"?";
    }

    private static int Distance(string from, string to)
    {
        // Levenshtein distance in a single row: row[i] is the cost of turning the letters read so
        // far into the first i letters of the target.
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var replaced = diagonal + (letter == to[i - 1] ? 0 : 1);
                // Keeps the old value before it is overwritten, as the next column needs it for a
                // replacement.
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}
