namespace Limber.Desktop;

/// <summary>The optional parts of the surface shader. Each mix is a program of its own, so none pays for what it lacks.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Textured = 2,
    Decal = 4,
    Shadowed = 8,
}
