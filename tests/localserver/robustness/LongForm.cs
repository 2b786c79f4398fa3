namespace Lanfan.LocalServer.Tests;

/// <summary>The bounds of the tests that try to break the server, which the benchmark's long form raises.</summary>
internal static class LongForm
{
    /// <summary>The bound that the variable gives, or else the one that CI runs with.</summary>
    public static int Bound(string variable, int bounded) => Environment.GetEnvironmentVariable(variable) switch
    {
        null or "" => bounded,
        var given when int.TryParse(given, out var bound) && bound > 0 => bound,
        var given => throw new ArgumentException($"{variable} must be a whole number above zero, not \"{given}\"."),
    };
}
