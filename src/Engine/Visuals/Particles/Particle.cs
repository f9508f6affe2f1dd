namespace Limber.Engine;

/// <summary>A particle as it was born. Where it is later follows from that, so nothing steps it.</summary>
/// <param name="Turn">In radians.</param>
/// <param name="Spin">In radians a second.</param>
/// <param name="Tumble">In radians a second.</param>
public readonly record struct Particle(
    float Birth,
    float Lifetime,
    Vector3 Origin,
    Vector3 Velocity,
    float Size,
    float Turn,
    float Spin,
    float Tumble,
    Color Color
);
