/*
 * Finds the marked methods by reflection once, then routes each console request by name to its
 * handler with parsed arguments.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Lanfan.LocalServer;

/// <summary>Runs the commands that features mark with <see cref="GmAttribute"/>, for game masters only.</summary>
internal static class GmCommands
{
    private const BindingFlags AnyStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>
    /// Names must be unique across the assembly: a duplicate makes ToDictionary throw, and the
    /// failed type initializer then breaks every command.
    /// </summary>
    private static readonly FrozenDictionary<string, Handler> Functions = typeof(World).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(AnyStatic))
        .Where(method => method.IsDefined(typeof(GmAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<GmAttribute>()!.Func, method => new Handler(method))
        .ToFrozenDictionary();

    [Command]
    public static void Run(Up.Gm request, Role role, World world)
    {
        // Checked before the lookup, so others get the same refusal whether or not the name
        // exists.
        Refusal.Unless(world.Options.GameMaster, GmStatus.NotAGameMaster);
        var function = Functions.GetValueOrDefault(request.Func) ?? throw new Refusal(GmStatus.UnknownCommand);
        function.Invoke(new GmCall(request.Args), world, role);
    }
}
