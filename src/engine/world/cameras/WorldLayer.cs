namespace Lanfan.Engine;

/// <summary>
/// Makes its subtree a world apart, such as a model preview: the cameras and the sun in it know only the things in
/// it, and no other camera sees those things.
/// </summary>
public sealed class WorldLayer : Component;
