namespace Lanfan.LocalServer;

/// <summary>What a test can make of treasure fishing.</summary>
public sealed class FishingSwitches
{
    /// <summary>
    /// Whether a harpoon's hit brings nothing up, as a treasure does whose drop is missing or empty. Every shipped
    /// treasure drops something.
    /// </summary>
    public bool EmptyCatches { get; set; }
}
