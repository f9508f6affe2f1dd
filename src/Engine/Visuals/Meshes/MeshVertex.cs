namespace Limber.Engine;

/// <param name="Uv">From the lower left of the texture.</param>
/// <param name="Rim">A further offset that the object's scale does not stretch: it keeps corners round.</param>
/// <param name="Swell">Where the vertex goes when the mesh is grown by one unit for its outline.</param>
public readonly record struct MeshVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector2 Uv,
    Vector3 Rim = default,
    Vector3 Swell = default
);
