namespace Lanfan.LocalServer;

/// <summary>A role's target ladders, each as far as the present run of the programme's window has come.</summary>
public sealed class TargetLadders
{
    /// <summary>By activity id.</summary>
    public Dictionary<int, Ladder> Of { get; set; } = [];

    public sealed class Ladder
    {
        /// <summary>The start of the ladder's window, in Unix seconds; another window begins anew.</summary>
        public long Window { get; set; }

        /// <summary>Loops begun after the first round.</summary>
        public int Loops { get; set; }

        /// <summary>What the activity's counter stood at when the present round began.</summary>
        public long Base { get; set; }

        /// <summary>The goals claimed in the present round, by id.</summary>
        public List<int> Claimed { get; set; } = [];

        /// <summary>Whether the player has opened the activity's tab.</summary>
        public bool Seen { get; set; }
    }
}
