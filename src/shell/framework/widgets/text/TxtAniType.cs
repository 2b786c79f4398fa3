namespace aot.framework.gui;

/// <summary>The ways in which a label can animate its text.</summary>
public enum TxtAniType
{
    /// <summary>Faint characters turn solid one by one, over and over.</summary>
    alpha = 0,
}
