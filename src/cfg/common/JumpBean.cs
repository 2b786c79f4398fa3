namespace cfg;

/// <summary>Where a button takes the player: a place on a map, a city or a screen.</summary>
public sealed partial class JumpBean : BeanBase
{
    /// <summary>The kind of navigation, which gives the parameters their meaning.</summary>
    public readonly int Type;

    public readonly int Param1;
    public readonly int Param2;
    public readonly int Param3;
}
