namespace Limber.Engine;

public enum Blending
{
    /// <summary>Hides what is behind it, unless its colour has an alpha below 1.</summary>
    Solid,

    /// <summary>Always see-through: for a texture with clear parts.</summary>
    Transparent,

    /// <summary>Adds its light to what is behind it.</summary>
    Additive,
}
