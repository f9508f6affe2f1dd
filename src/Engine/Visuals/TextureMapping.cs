namespace Limber.Engine;

public enum TextureMapping
{
    /// <summary>Once over the mesh, stretching with it.</summary>
    Mesh,

    /// <summary>Once per unit whatever the object's size, and moving with it.</summary>
    Object,

    /// <summary>Once per unit and fixed to the world, so the pattern runs on from one object to the next.</summary>
    World,
}
