namespace Limber.Engine;

/// <summary>A solid contact, as one of the two objects sees it.</summary>
/// <param name="Normal">Points away from the other object.</param>
/// <param name="RelativeVelocity">The other's velocity less this one's, just before they met.</param>
public readonly record struct Hit(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
