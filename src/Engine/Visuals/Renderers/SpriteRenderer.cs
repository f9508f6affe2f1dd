namespace Limber.Engine;

/// <summary>A flat, unlit picture whose longer side is one unit times its object's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool Additive;
    public bool CastsShadow;
}
