namespace Limber.Engine;

/// <summary>A flat, unlit picture whose longer side is one unit times its object's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool Additive;
    public bool CastsShadow;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model) =>
        Sprite is null || Color.A <= 0 ? default : (model.Translation, model.AxisLengths().XY().Length() / 2);
}
