namespace Lanfan.Engine;

/// <summary>The signals that a timeline may raise, each with a reaction that the game can listen to.</summary>
public sealed class SignalReceiver : Component
{
    /// <summary>The names of the signals. Code addresses them by their place in this list.</summary>
    [Setting]
    public List<string> Signals { get; set; } = [];

    public IReadOnlyList<Reaction> Reactions => field ??= [.. Signals.Select(_ => new Reaction())];

    internal void Raise(string signal)
    {
        if (Signals.IndexOf(signal) is >= 0 and var index)
            Reactions[index].Raise();
        else
            Log.Error($"{Node.Path} knows no signal \"{signal}\".");
    }

    /// <summary>The listeners of one signal.</summary>
    public sealed class Reaction
    {
        public event Action? Raised;

        internal void Raise() => Log.Guard(Raised);
    }
}
