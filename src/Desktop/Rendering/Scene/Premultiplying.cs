namespace Limber.Desktop;

internal static class Premultiplying
{
    /// <summary>The colour as it is blended. With no alpha left it hides nothing, so it only adds light.</summary>
    public static Vector4 Premultiplied(this Color color, bool additive = false) =>
        new Vector4(color.R, color.G, color.B, additive ? 0 : 1) * Scalars.Clamp01(color.A);
}
