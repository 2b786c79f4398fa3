using System.Globalization;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>The arguments of a game master's command. Reading a missing or malformed one refuses it.</summary>
public sealed class GmCall(IEnumerable<string> arguments)
{
    /// <summary>Without the empty ones, with which the console's buttons pad theirs.</summary>
    public IReadOnlyList<string> Args { get; } = [.. arguments.Where(text => !string.IsNullOrWhiteSpace(text))];

    /// <summary>An argument that is a whole number from 0 up.</summary>
    /// <param name="otherwise">What a missing argument stands for, if it may be missing.</param>
    public long Number(int index, long? otherwise = null)
    {
        if (index >= Args.Count)
            return otherwise ?? throw new Refusal(GmStatus.BadArguments);

        var isNumber = long.TryParse(Args[index], CultureInfo.InvariantCulture, out var number);
        return isNumber && number >= 0 ? number : throw new Refusal(GmStatus.BadArguments);
    }

    /// <summary>An argument that is the id of a table row.</summary>
    public int Id(int index) => int.CreateSaturating(Number(index));

    /// <summary>All arguments as pairs of an id and a number, of which the last number may be left out for 1.</summary>
    public List<Amount> Amounts(ItemTypeEnum type)
    {
        Refusal.If(Args.Count == 0, GmStatus.BadArguments);
        var amounts = new List<Amount>();
        for (var index = 0; index < Args.Count; index += 2)
            amounts.Add(new Amount(type, Id(index), Number(index + 1, otherwise: 1)));

        return amounts;
    }
}
