namespace cfg;

/// <summary>One condition for unlocking a fleet seat, goods card, order or order slot.</summary>
public sealed partial class UnlockBean : BeanBase
{
    /// <summary>
    /// For seats: 1 the player has level Param1; 2 the player has a ship of type Param1 and stage Param2.
    /// </summary>
    public readonly int Type;

    public readonly int Param1;
    public readonly int Param2;
    public readonly int Param3;
}
