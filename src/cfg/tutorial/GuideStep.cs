namespace cfg;

/// <summary>One step of the tutorial: a pointer at a widget.</summary>
[Table("TGameGuide", 93)]
public sealed partial class GuideStep : BeanBase
{
    public readonly int Id;

    /// <summary>All must hold before the step is shown.</summary>
    public readonly IReadOnlyList<GuideFactorBean> Factor;

    /// <summary>The widget's path below the interface root.</summary>
    public readonly string Uiname;

    public readonly anchor4 Anchors;
    public readonly vector2 Pos;

    /// <summary>1: the step is skipped when its conditions do not hold.</summary>
    public readonly int Allowjump;

    /// <summary>1: follows the step before at once.</summary>
    public readonly int Isautotrigger;

    /// <summary>The events that may show it. An empty list or a 0 accepts all.</summary>
    public readonly IReadOnlyList<int> TriggerType;

    /// <summary>The size of the area that takes the touch.</summary>
    public readonly vector2 Triggerrange;

    /// <summary>In degrees.</summary>
    public readonly int Rotate;

    /// <summary>1: touches elsewhere are blocked.</summary>
    public readonly int IsMust;
}
