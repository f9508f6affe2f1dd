namespace Limber.Engine;

/// <summary>A smooth round tube through some points, with round ends. Its texture's x runs along it.</summary>
public sealed class TubeRenderer : SurfaceRenderer
{
    public float Radius = 0.12f;
    public float ThicknessScale = 1;

    /// <summary>In the world, unless it is <see cref="Local"/>.</summary>
    public List<Vector3> Points = [];

    /// <summary>The points are in its object's space.</summary>
    public bool Local;
}
