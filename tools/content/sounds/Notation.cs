using System.Text.RegularExpressions;

namespace Lanfan.Content;

/// <summary>Lays the words of a line of music out in time: expands patterns and checks the bar lines.</summary>
/// <param name="patterns">The named lines that "$name" stands for.</param>
/// <param name="bar">Steps in a bar.</param>
internal sealed partial class Notation(Yaml? patterns, double bar)
{
    /// <summary>Counts of steps this close together are the same.</summary>
    public const double Tolerance = 0.001;

    private const int DeepestNesting = 8;

    [GeneratedRegex(@"^(?<name>[^:@*]+)(:(?<steps>[^:@*]+))?(@(?<accent>[^:@*]+))?(\*(?<times>[1-9][0-9]?))?$")]
    private static partial Regex Syntax { get; }

    /// <summary>The words of one line or a list of lines; a word that names no length has the usual one.</summary>
    public IReadOnlyList<Word> Read(Yaml lines, double usualSteps)
    {
        var words = new List<Word>();
        Append(words, lines, usualSteps, depth: 0);
        return words.Count > 0 ? words : throw lines.Error("Nothing is written here.");
    }

    private static double? Figure(Group group, Yaml line, float most) =>
        group.Success ? new Yaml(line.Place, group.Value).Within(0.01f, most) : null;

    private void Append(List<Word> words, Yaml lines, double usualSteps, int depth)
    {
        if (depth > DeepestNesting)
            throw lines.Error("This pattern contains itself.");

        foreach (var line in lines.OneOrMany)
        {
            foreach (var text in line.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (text == "|")
                    CheckBarLine(words.LastOrDefault()?.End ?? 0, line);
                else
                    AppendWord(words, text, line, usualSteps, depth);
            }
        }
    }

    private void AppendWord(List<Word> words, string text, Yaml line, double usualSteps, int depth)
    {
        var match = Syntax.Match(text);
        var name = match.Groups["name"].Value;
        var steps = Figure(match.Groups["steps"], line, most: 1000);
        var accent = Figure(match.Groups["accent"], line, most: 2);
        if (!match.Success || (name.StartsWith('$') && (steps ?? accent) is not null))
            throw line.Error($"\"{text}\" is neither name:steps@accent*times nor $pattern*times.");

        for (var left = (int)(Figure(match.Groups["times"], line, most: 99) ?? 1); left > 0; left--)
        {
            if (name.StartsWith('$'))
                Append(words, Pattern(name[1..], line), usualSteps, depth + 1);
            else
                words.Add(new Word(name, words.LastOrDefault()?.End ?? 0, steps ?? usualSteps, accent ?? 1, line));
        }
    }

    private Yaml Pattern(string name, Yaml line) => patterns?[name] ?? throw line.Error(
        $"There is no pattern \"{name}\".{Spelling.Hint(name, patterns?.Fields.Select(field => field.Name) ?? [])}");

    private void CheckBarLine(double step, Yaml line)
    {
        if (Math.Abs(Math.IEEERemainder(step, bar)) > Tolerance)
            throw line.Error($"A bar line stands {step % bar:0.##} steps into a bar of {bar}.");
    }
}
