/*
 * Reads and changes the materials in a renderer's slots, numbered from 0 to one below
 * MaterialCount. ForEach runs through the lazy slot sequence at once, so the changes are made
 * before a setter returns.
 */
namespace Limber.Core;

public static class QvRendererExtensions
{
    public static float GetOpacity(this SurfaceRenderer renderer) => renderer.SharedMaterial.Color.A;

    public static void SetOpacity(this SurfaceRenderer renderer, float a) =>
        Slots(renderer).Select(renderer.GetMaterial).ForEach(own => own.Color = own.Color.WithAlpha(a));

    /// <summary>
    /// Replaces the opacity as well, where SetOpacity keeps the other channels.
    /// </summary>
    public static void SetColor(this SurfaceRenderer renderer, Color colour) =>
        Slots(renderer).Select(renderer.GetMaterial).ForEach(own => own.Color = colour);

    public static void ChangeAllMaterial(this SurfaceRenderer renderer, Material material) =>
        Slots(renderer).ForEach(slot => renderer.SetMaterial(slot, material));

    private static IEnumerable<int> Slots(SurfaceRenderer renderer) =>
        Enumerable.Range(0, renderer.MaterialCount);
}
