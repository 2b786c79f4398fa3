/*
 * Scans types for methods marked as commands, listeners or web services, wraps each in a Handler
 * and checks its form, so that a wrong or doubled one fails while the catalogue is built. Callers
 * get a catalogue from With, which lays extra types over the built-in ones. Commands are then
 * found by the name of their request class, listeners by the class of their event and web services
 * by path.
 */
using System.Reflection;
using Messages;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The commands, listeners and web services of all features, found by their attributes.</summary>
internal sealed class FeatureCatalogue
{
    /// <summary>
    /// Instance methods are included so that a marked one reaches the Handler's check and fails
    /// there, instead of being passed over. DeclaredOnly keeps an inherited method from being found
    /// again on a derived class.
    /// </summary>
    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
        | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The assembly is scanned once, at first use, and the result is shared by later calls of With.
    /// </summary>
    private static readonly Lazy<FeatureCatalogue> BuiltIn = new(() => new(typeof(World).Assembly.GetTypes()));

    private readonly Dictionary<string, Handler> commands = [];
    private readonly Dictionary<string, Handler> webServices = [];
    private readonly List<(int Order, Handler Handler)> listeners = [];

    private FeatureCatalogue(IEnumerable<Type> types, FeatureCatalogue? beneath = null)
    {
        foreach (var method in types.SelectMany(type => type.GetMethods(AnyMethod)))
        {
            if (method.IsDefined(typeof(CommandAttribute)))
                AddCommand(new Handler(method));

            if (method.GetCustomAttribute<OnAttribute>() is { } listener)
                listeners.Add((listener.Order, new Handler(method)));

            foreach (var service in method.GetCustomAttributes<WebAttribute>())
                AddWebService(service.Path, new Handler(method));
        }

        // This comes after the scan, so that the extras already hold their names and paths, and
        // before the sort, so that both sets of listeners are ordered together.
        if (beneath is not null)
            FillFrom(beneath);

        // ToLookup keeps the sorted order within each class of event, and gives an empty sequence
        // for a class without listeners.
        Listeners = listeners
            .OrderBy(listener => listener.Order)
            .ThenBy(listener => listener.Handler.Name, StringComparer.Ordinal)
            .ToLookup(listener => listener.Handler.Subject, listener => listener.Handler);
    }

    /// <summary>The listeners of each class of event, in the order of their calls.</summary>
    public ILookup<Type, Handler> Listeners { get; }

    /// <exception cref="InvalidOperationException">A marked method has the wrong form, or a rival.</exception>
    public static FeatureCatalogue With(IReadOnlyList<Type> extras) =>
        extras.Count == 0 ? BuiltIn.Value : new FeatureCatalogue(extras, BuiltIn.Value);

    public Handler? FindCommand(string command) => commands.GetValueOrDefault(command);

    /// <summary>The service of exactly this path, or else the one with the longest beginning in common.</summary>
    /// <param name="rest">What the "*" of the service's path stands for.</param>
    public Handler? FindWebService(string path, out string rest)
    {
        rest = "";
        if (webServices.TryGetValue(path, out var exact))
            return exact;

        var beginning = webServices.Keys
            .Where(pattern => pattern.EndsWith('*') && path.StartsWith(pattern[..^1], StringComparison.Ordinal))
            .MaxBy(pattern => pattern.Length);
        if (beginning is null)
            return null;

        // The pattern's length less its "*" is where the rest starts; it is empty if the path ends
        // there.
        rest = path[(beginning.Length - 1)..];
        return webServices[beginning];
    }

    private void AddCommand(Handler handler)
    {
        var command = handler.Subject.Name;
        var reply = MessageRegistry.FindDown(command)?.ClrType;
        // The name must be known in both directions, and the registered request must be this very
        // class, not merely one of the same name.
        handler.Require(
            reply is not null && MessageRegistry.FindUp(command)?.ClrType == handler.Subject,
            "take a request of Messages.Up first");
        handler.Require(handler.Result == reply || handler.Result == typeof(void), $"return Down.{command} or nothing");
        // Arguments are evaluated from left to right, so TryAdd has run before the message reads
        // the entry. The key therefore exists in either case, and after a clash it names the
        // earlier handler.
        handler.Require(commands.TryAdd(command, handler), $"not handle {command}, as {commands[command].Name} does");
    }

    private void AddWebService(string path, Handler handler)
    {
        handler.Require(handler.Subject == typeof(WebCall) && !handler.Takes<Role>(), "take a WebCall and no Role");
        handler.Require(handler.Result.IsAssignableTo(typeof(IResult)), "return an IResult");
        handler.Require(webServices.TryAdd(path, handler), $"not serve {path}, as {webServices[path].Name} does");
    }

    /// <summary>
    /// Listeners add up, whereas a command or path that is already taken keeps its handler. An
    /// extra thus replaces a built-in one without counting as a rival.
    /// </summary>
    private void FillFrom(FeatureCatalogue other)
    {
        listeners.AddRange(other.listeners);
        foreach (var (command, handler) in other.commands)
            commands.TryAdd(command, handler);

        foreach (var (path, handler) in other.webServices)
            webServices.TryAdd(path, handler);
    }
}
