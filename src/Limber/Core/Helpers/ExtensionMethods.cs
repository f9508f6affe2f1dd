namespace Limber.Core;

public static partial class ExtensionMethods
{
    private const float RayWidth = 0.03f;

    private static RandomSource rng => World.Current.Random;

    /// <summary>Maps the first range onto the second; a value outside the first is held to it.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        float.Lerp(from2, to2, Scalars.InverseLerp(from1, to1, value));

    /// <summary>Exact halves go to the even neighbour.</summary>
    public static Vector3 Round(this Vector3 vector, int decimalPlaces = 2)
    {
        var multiplier = 1f;
        for (var i = 0; i < decimalPlaces; i++)
            multiplier *= 10;
        return Vector3.Round(vector * multiplier) / multiplier;
    }

    /// <summary>Three draws from the range, each times its force. The vector itself plays no part.</summary>
    public static Vector3 Random(
        this Vector3 _,
        float rangeMin,
        float rangeMax,
        float forceX = 1,
        float forceY = 1,
        float forceZ = 1
    )
    {
        return new Vector3(Draw() * forceX, Draw() * forceY, Draw() * forceZ);

        float Draw() => rng.Range(rangeMin, rangeMax);
    }

    public static T RandomEnumValue<T>()
        where T : struct, Enum => rng.Pick(Enum.GetValues<T>());

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = rng.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
        return source;
    }

    public static void DestroyChildren(this Node node) => node.Children.ForEach(child => child.Destroy());

    /// <summary>The components in the active tree below the object, without its own.</summary>
    public static List<T> GetComponentsInChildrenOnly<T>(this Node node)
        where T : Component => [.. node.AllInTree<T>().Where(component => component.Node != node)];

    public static void SetLayerAllChildren(this Node root, Layer layer) => root.SetLayerRec(layer);

    /// <summary>A line for debugging, drawn only while the designer's markers are shown.</summary>
    public static void DrawRay(
        this (Vector3 Origin, Vector3 Direction) ray,
        Color colour,
        float duration,
        float length
    )
    {
        if (!World.Current.Markers.Enabled)
            return;
        var line = Node.Create("Ray").Add<LineRenderer>();
        line.Points = [ray.Origin, ray.Origin + ray.Direction * length];
        (line.Color, line.Width) = (colour, RayWidth);
        line.Node.Destroy(Math.Max(duration, World.Current.Time.Delta / 2));
    }

    public static Color GetTransparentColor(this Color colour) => colour.WithAlpha(0);

    public static Color SetColorAlpha(this Color colour, float alpha) => colour.WithAlpha(alpha);
}
