namespace Limber.Engine;

/// <summary>Anything that could be turned on a lathe: a puck, a cone, a pot, a barrel.</summary>
public sealed class LatheMesh : RevolvedMesh
{
    /// <summary>Radius and height of each point, up the outside. End on the first point to make a ring.</summary>
    public Vector2[] Profile = [];

    /// <summary>The radius that the profile's sharp corners are rounded to.</summary>
    public float Round;

    private protected override Corner[] Section()
    {
        var isRing = Profile is [var first, _, .., var last] && first == last;
        var corners = Corner.Rounded(Profile, isRing, Round);
        return isRing ? [.. corners, corners[0]] : corners;
    }
}
