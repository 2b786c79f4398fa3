namespace Lanfan.Engine;

/// <summary>What an element asks for along one axis. A negative figure leaves the matter to others.</summary>
/// <param name="Min">The size that it never shrinks below.</param>
/// <param name="Preferred">The size that it takes where there is room.</param>
/// <param name="Flexible">Its share of the room that is left over.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = LayoutSize.Unset)
{
    public const float Unset = -1;
}
