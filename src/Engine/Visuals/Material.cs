namespace Limber.Engine;

/// <summary>How a surface looks. Lit, a face that looks straight at the camera shows its colour exactly.</summary>
public sealed class Material : Asset
{
    public Color Color = Color.White;

    /// <summary>Multiplies the colour at the lower edge of the mesh, fading to no change at its top.</summary>
    public Color BottomTint = Color.White;

    /// <summary>Multiplies the colour, unless it is a <see cref="Decal"/>.</summary>
    public Sprite? Texture;
    public Vector2 TextureScale = Vector2.One;
    public Vector2 TextureOffset;
    public TextureMapping Mapping;

    /// <summary>The texture is painted over the colour, which shows wherever the texture is clear.</summary>
    public bool Decal;

    /// <summary>The strength of the highlight: 0 is chalk, 1 is wet.</summary>
    public float Gloss = 0.35f;

    /// <summary>How much it lights itself: at 1 it is unlit, the same colour all over.</summary>
    public float Glow;

    public Blending Blending;

    /// <summary>The width of the ink line round it, in units.</summary>
    public float Outline;
    public Color OutlineColor = Color.FromBytes(0x23, 0x23, 0x4a);

    /// <summary>How dark the shadows that fall on it are, from 0 to 1. For backdrops.</summary>
    public float Shadows;

    public bool IsOpaque => Blending == Blending.Solid && Color.A >= 1 && BottomTint.A >= 1;

    /// <summary>The renderer whose own copy this is.</summary>
    internal Renderer? Owner { get; private set; }

    public Material Copy() => CopyFor(owner: null);

    internal Material CopyFor(Renderer? owner)
    {
        var copy = (Material)MemberwiseClone();
        copy.Owner = owner;
        return copy;
    }
}
