namespace Limber.Engine;

/// <summary>Scales a canvas that was designed for one size of screen to the size it has.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize = new(540, 960);

    /// <summary>From 0, which matches the width, to 1, which matches the height. With none, the whole design fits inside.</summary>
    public float? Match;

    internal float ScaleFor(Vector2 screen)
    {
        var fit = Vector2.Max(screen, Vector2.One) / ReferenceSize;
        return Match is { } weight
            ? MathF.Pow(fit.X, 1 - weight) * MathF.Pow(fit.Y, weight)
            : Math.Min(fit.X, fit.Y);
    }
}
