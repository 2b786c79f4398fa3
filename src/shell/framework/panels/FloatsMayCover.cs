namespace aot.framework.gui;

/// <summary>
/// Marks a part of a screen that what floats over a pop-up may stand on, though it holds small pictures and texts: the
/// cards of a grid with their pictures, levels and states, whose names lie in a part of their own and stay to be kept
/// clear of. <see cref="KeepClearOfWindow"/> passes over it.
/// </summary>
public sealed class FloatsMayCover : Component;
