namespace Limber.Engine;

/// <summary>A particle as it is drawn: the middle of a rectangle, and the ways from there to two of its sides.</summary>
public readonly record struct ParticleLook(Vector3 Centre, Vector2 Right, Vector2 Up, Color Color);
