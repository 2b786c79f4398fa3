namespace Lanfan.Engine;

/// <summary>Where a ray meets the collider of a node.</summary>
public readonly record struct RayHit(Node Node, Vector3 Point, float Distance);
