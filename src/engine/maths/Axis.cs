namespace Lanfan.Engine;

/// <summary>One of the three axes; its value indexes a vector.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
