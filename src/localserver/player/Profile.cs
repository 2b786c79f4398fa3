namespace Lanfan.LocalServer;

/// <summary>Who a role is, and what it has reached.</summary>
public sealed class Profile
{
    public string Name { get; set; } = "";

    /// <summary>What the name has in common with those that read as it does, as the index of names has it.</summary>
    public List<string> NameKeys { get; } = [];

    /// <summary>The name before the last renaming; empty until the player has chosen one.</summary>
    public string UsedName { get; set; } = "";

    public int Sex { get; set; } = 1;

    public DateTimeOffset Created { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>All trade experience ever gained.</summary>
    public int Exp { get; set; }

    public int VipLevel { get; set; }

    public int BagSlots { get; set; } = 200;

    /// <summary>The title that is worn, or 0.</summary>
    public int TitleId { get; set; }

    /// <summary>The titles that are owned.</summary>
    public List<int> Titles { get; } = [];

    /// <summary>The number of days on which the role has entered the game.</summary>
    public int LoginDays { get; set; }

    public DateOnly LastLoginDay { get; set; }
}
