namespace Lanfan.Engine;

/// <summary>A small animation set up in a view, such as a pop-up's opening or a spinner. A node may have several.</summary>
public sealed class TweenPlayer : MotionPlayer;
