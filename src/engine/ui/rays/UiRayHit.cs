namespace Lanfan.Engine;

/// <summary>A hit area struck by a ray: where, in the world and in the canvas's axes, and how far along.</summary>
public readonly record struct UiRayHit(HitArea Area, Vector3 WorldPoint, Vector2 PlanePoint, float Distance);
