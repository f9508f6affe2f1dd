namespace Limber.Engine;

// How particles move and change. It is worked out only when they are drawn.
public sealed partial class ParticleEmitter
{
    /// <summary>Downwards, in units a second squared; below 0 particles rise.</summary>
    public float Gravity;

    /// <summary>How fast the air slows a particle: its speed falls to about a third in 1 / drag seconds.</summary>
    public float Drag;

    /// <summary>With none, a particle is a disc.</summary>
    public Sprite? Sprite;
    public bool Additive;

    /// <summary>Above 0 a particle points where it is going, longer by the way it covers in this many seconds.</summary>
    public float Stretch;

    /// <summary>Multiplies the colour, from birth (0) to death (1).</summary>
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the size, from birth (0) to death (1).</summary>
    public Curve? SizeOverLife;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model) =>
        (model.Translation, IsPlaying ? float.PositiveInfinity : 0);

    /// <summary>Adds how each living particle looks now.</summary>
    public void Describe(List<ParticleLook> looks)
    {
        var now = Time.Now;
        var space = Local
            ? Matrix4x4.CreateFromQuaternion(Node.Rotation) with
            {
                Translation = Node.DrawMatrix.Translation,
            }
            : Matrix4x4.Identity;
        foreach (var particle in _particles)
        {
            var age = now - particle.Birth;
            if (age < particle.Lifetime)
                looks.Add(LookOf(particle, age, space));
        }
    }

    private ParticleLook LookOf(in Particle particle, float age, in Matrix4x4 space)
    {
        var (travel, velocity) = Fly(Vector3.TransformNormal(particle.Velocity, space), age);

        // One that flew into the screen would be lost behind the backdrop.
        travel.Z = MathF.Min(travel.Z, 0);

        var life = age / particle.Lifetime;
        var size = (Sprite?.Proportions ?? Vector2.One) * particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
        size.Y *= MathF.Cos(particle.Tumble * age);
        size.X += Stretch * velocity.XY().Length();
        var (sin, cos) = MathF.SinCos(
            Stretch > 0 ? MathF.Atan2(velocity.Y, velocity.X) : particle.Turn + particle.Spin * age
        );
        return new ParticleLook(
            Vector3.Transform(particle.Origin, space) + travel,
            new Vector2(cos, sin) * size.X / 2,
            new Vector2(-sin, cos) * size.Y / 2,
            particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White)
        );
    }

    private (Vector3 Travel, Vector3 Velocity) Fly(Vector3 launch, float age)
    {
        var pull = -Vector3.UnitY * Gravity;
        if (Drag < 0.01f)
            return (launch * age + pull * (age * age / 2), launch + pull * age);
        var terminal = pull / Drag;
        var kept = MathF.Exp(-Drag * age);
        return (
            terminal * age + (launch - terminal) * ((1 - kept) / Drag),
            Vector3.Lerp(terminal, launch, kept)
        );
    }
}
