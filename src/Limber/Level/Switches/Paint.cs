namespace Limber.Level;

/// <summary>
/// Gives a switch, its wire and what it drives their common colour. They are all drawn in blue, and whatever
/// is blue on or below this object takes its colour instead.
/// </summary>
public sealed class Paint : QVBehaviour
{
    private static readonly Color Primer = Color.FromBytes(0x3a, 0xa0, 0xff);

    public Color color = Primer;

    /// <summary>Changes a part's material without losing its paint.</summary>
    public static void Dress(MeshRenderer? part, Material material)
    {
        part?.Material = material;
        part?.Node.GetInParents<Paint>()?.Coat(part);
    }

    protected override void OnCreated()
    {
        foreach (var part in Node.AllInTree<Component>(includeInactive: true))
        {
            if (part.Node.GetInParents<Paint>() == this)
                Coat(part);
        }
    }

    private void Coat(Component part)
    {
        switch (part)
        {
            case SurfaceRenderer surface when IsPrimed(surface.SharedMaterial.Color):
                surface.Material.Color = Over(surface.SharedMaterial.Color);
                break;
            case LineRenderer line:
                line.Color = Over(line.Color);
                break;
            case SpriteRenderer sprite:
                sprite.Color = Over(sprite.Color);
                break;
            case ParticleEmitter particles:
                particles.StartColor = Over(particles.StartColor);
                break;
        }
    }

    private Color Over(Color old) => IsPrimed(old) ? color.WithAlpha(old.A) : old;

    private static bool IsPrimed(Color old) => old.WithAlpha(1) == Primer;
}
