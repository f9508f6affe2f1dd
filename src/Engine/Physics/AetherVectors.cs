/*
 * Copies X and Y unchanged between the engine's vectors and the Aether physics library's.
 */
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Limber.Engine;

internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector v) => new(v.X, v.Y);
}
