namespace Limber.Engine;

/// <summary>Scales a canvas that was designed for one size of screen to the size it has.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize = new(540, 960);

    /// <summary>From 0, which matches the width, to 1, which matches the height. With none, the whole design fits inside.</summary>
    public float? Match;

    /// <summary>The canvas holds at least this, whatever <see cref="Match"/> would make of a very narrow window.</summary>
    public Vector2 LeastSize = Vector2.One;

    internal float ScaleFor(Vector2 screen)
    {
        screen = Vector2.Max(screen, Vector2.One);
        var (fit, most) = (screen / ReferenceSize, screen / LeastSize);
        var scale = Match is { } weight
            ? MathF.Pow(fit.X, 1 - weight) * MathF.Pow(fit.Y, weight)
            : Math.Min(fit.X, fit.Y);
        return Math.Min(scale, Math.Min(most.X, most.Y));
    }
}
