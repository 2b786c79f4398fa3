namespace Lanfan.LocalServer;

/// <summary>A role's fog-sea maze: the layer it explores, the boards of its layers, the first clears and today's tries.</summary>
public sealed class MazeProgress
{
    /// <summary>The layer being explored; 0 for none.</summary>
    public int CurrentLayerId { get; set; }

    /// <summary>By layer id; a layer that is not being explored keeps no board.</summary>
    public Dictionary<int, Board> Layers { get; set; } = [];

    /// <summary>The layers whose boss has fallen once, which pays the first-clear reward.</summary>
    public HashSet<int> FirstCleared { get; set; } = [];

    /// <summary>The day that <see cref="BuyNum"/> and <see cref="LeftNum"/> count for.</summary>
    public DateOnly Day { get; set; }

    /// <summary>Tries bought today.</summary>
    public int BuyNum { get; set; }

    /// <summary>Tries left today, free and bought.</summary>
    public int LeftNum { get; set; }

    public sealed class Board
    {
        /// <summary>0 not explored, 1 explored, 2 the boss has fallen.</summary>
        public int Status { get; set; }

        public int TemplateId { get; set; }

        /// <summary>The cell the fleet stands on, by its number.</summary>
        public int CurGridPos { get; set; }

        public List<int> Seen { get; set; } = [];

        public List<int> Clean { get; set; } = [];
    }
}
