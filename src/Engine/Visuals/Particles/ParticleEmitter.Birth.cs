namespace Limber.Engine;

// Where particles start and what they start with.
public sealed partial class ParticleEmitter
{
    public EmitterShape Shape;

    /// <summary>Of the cone's base, the sphere or the circle.</summary>
    public float Radius;
    public Vector3 BoxSize = Vector3.One;

    /// <summary>How far from its z a particle of a cone or a box may head, in degrees.</summary>
    public float Spread = 25;

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime = new(1);

    /// <summary>In units a second.</summary>
    public FloatRange Speed = new(3);

    /// <summary>The longer side, in units.</summary>
    public FloatRange Size = new(0.2f);

    /// <summary>In degrees a second. One that spins starts at any angle.</summary>
    public FloatRange Spin;

    /// <summary>How fast it flips over like a scrap of paper, in degrees a second.</summary>
    public FloatRange Tumble;

    public Color StartColor = Color.White;

    /// <summary>Each particle takes one of these, times <see cref="StartColor"/>.</summary>
    public Color[] Colors = [];

    /// <summary>Its particles move and turn with it, instead of being left behind.</summary>
    public bool Local;

    private Particle NewParticle(float birth, RandomSource random)
    {
        var (origin, heading) = Launch(random);
        if (!Local)
        {
            origin = Node.DrawMatrix.Translation + Vector3.Transform(origin, Node.Rotation);
            heading = Vector3.Transform(heading, Node.Rotation);
        }
        var spin = float.DegreesToRadians(Spin.Pick(random));
        return new Particle(
            birth,
            Lifetime.Pick(random),
            origin,
            heading * Speed.Pick(random),
            Size.Pick(random),
            Turn: spin == 0 ? 0 : random.Range(0, MathF.Tau),
            spin,
            float.DegreesToRadians(Tumble.Pick(random)),
            Colors is [] ? StartColor : StartColor * random.Pick(Colors)
        );
    }

    private (Vector3 Origin, Vector3 Heading) Launch(RandomSource random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        var outwards = new Vector3(cos, sin, 0);
        var z = Shape switch
        {
            EmitterShape.Circle => 0,
            EmitterShape.Sphere => random.Range(-1f, 1f),
            _ => random.Range(MathF.Cos(float.DegreesToRadians(Spread)), 1),
        };
        var heading = outwards * MathF.Sqrt(MathF.Max(1 - z * z, 0)) + Vector3.UnitZ * z;
        var origin = Shape switch
        {
            EmitterShape.Circle => outwards * Radius,
            EmitterShape.Sphere => heading * Radius * MathF.Cbrt(random.Value()),
            EmitterShape.Cone => outwards * Radius * MathF.Sqrt(random.Value()),
            _ => (new Vector3(random.Value(), random.Value(), random.Value()) - new Vector3(0.5f)) * BoxSize,
        };
        return (origin, heading);
    }
}
