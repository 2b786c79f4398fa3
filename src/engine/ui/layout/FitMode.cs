namespace Lanfan.Engine;

/// <summary>Which of its content's sizes a <see cref="SizeFitter"/> gives a node.</summary>
public enum FitMode
{
    None,
    Min,
    Preferred,
}
