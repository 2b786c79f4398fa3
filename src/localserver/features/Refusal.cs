using System.Diagnostics.CodeAnalysis;

namespace Lanfan.LocalServer;

/// <summary>
/// Ends a command with a status that the client explains with a tip. All that the command did is undone.
/// </summary>
/// <param name="status">The id of a row of the tips table.</param>
public sealed class Refusal(ushort status) : Exception($"Refused with status {status}.")
{
    public ushort Status => status;

    public static void If([DoesNotReturnIf(true)] bool condition, ushort status)
    {
        if (condition)
            throw new Refusal(status);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, ushort status) => If(!condition, status);
}
