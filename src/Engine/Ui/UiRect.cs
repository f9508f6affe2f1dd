namespace Limber.Engine;

/// <summary>
/// The rectangle of a widget, in the units of its canvas. The anchor or the parent's layout gives it a place;
/// the object's own position, turn and scale then apply on top of that, about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Color DimGrey = new(0.7f, 0.71f, 0.78f);

    public Anchor Anchor;

    /// <summary>Ignored on an axis that the anchor stretches along.</summary>
    public Vector2 Size = new(100);

    public Vector2 Pivot = new(0.5f);
    public Insets Margin;

    /// <summary>It keeps to its anchor although its parent has a layout.</summary>
    public bool IgnoresLayout;

    /// <summary>It is drawn over the rest of its canvas and is never clipped, like an open list.</summary>
    public bool OnTop;

    private float _highlight;
    private float _dimness;

    public Vector2 ActualSize =>
        Node.Get<Canvas>() is { InWorld: false } canvas ? canvas.Size
        : Node.Parent is { } parent && !Node.Has<Canvas>() ? PlaceIn(RoomOf(parent)).Size
        : Size;

    public float Width => ActualSize.X;
    public float Height => ActualSize.Y;

    /// <summary>The lower left corner, measured from that of the anchor.</summary>
    public Vector2 OffsetMin
    {
        get => Node.LocalPosition.XY() + Margin.LowerLeft - OwnSize * Pivot;
        set
        {
            var margin = Margin.LowerLeft + value - OffsetMin;
            Margin = Margin with { Left = margin.X, Bottom = margin.Y };
        }
    }

    /// <summary>The upper right corner, measured from that of the anchor.</summary>
    public Vector2 OffsetMax
    {
        get => Node.LocalPosition.XY() - Margin.UpperRight + OwnSize * (Vector2.One - Pivot);
        set
        {
            var margin = Margin.UpperRight - value + OffsetMax;
            Margin = Margin with { Right = margin.X, Top = margin.Y };
        }
    }

    /// <summary>Where it was last laid out, in its own space, whose origin is the pivot.</summary>
    public UiBox Bounds { get; private set; }

    /// <summary>From its own space to pixels.</summary>
    public Matrix3x2 ToScreen { get; private set; }

    /// <summary>The part of the screen that it may show in.</summary>
    public UiBox Clip { get; private set; }

    /// <summary>Pixels to a unit of its canvas, whatever its own scale.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>How far a press has pushed it down.</summary>
    public float Sink { get; private set; }

    /// <summary>The place that the parent's layout gave it, from the parent's lower left corner.</summary>
    internal UiBox? Cell { get; set; }

    private Vector2 OwnSize => Size * (Vector2.One - Anchor.Stretch());

    /// <summary>The rectangle of an object in a canvas. One that has none is given one that fills its parent.</summary>
    public static UiRect Of(Node node) =>
        node.Get<UiRect>() ?? node.Add<UiRect>(static rect => rect.Anchor = Anchor.Fill);

    /// <summary>A colour as it shows here: lighter in a control under the mouse, greyer in one that is out of use.</summary>
    public Color Tint(Color color)
    {
        // Ink must stay dark and white stay light, or lettering would be lost.
        var lightness = (color.R + color.G + color.B) / 3;
        var lit = Color.Lerp(color, Color.White, 0.25f * lightness * _highlight);
        return Color.Lerp(lit, DimGrey, (lightness > 0.9f ? 0.25f : 0.7f) * _dimness).WithAlpha(color.A);
    }

    /// <summary>Whether a pixel lies on it, or within <paramref name="slack"/> units of it.</summary>
    internal bool Holds(Vector2 pixel, float slack = 0) =>
        Clip.Contains(pixel)
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Bounds.Grow(slack).Contains(Vector2.Transform(pixel, toLocal));

    internal void ArrangeAsRoot(Vector2 size, in Matrix3x2 toScreen, float pixelsPerUnit, UiBox clip)
    {
        (ToScreen, PixelsPerUnit, Clip) = (toScreen, pixelsPerUnit, clip);
        Resize(size);
    }

    internal void ArrangeIn(UiRect parent, UiBox clip)
    {
        var control = Node.Get<Control>();
        Sink = control?.Sink ?? 0;
        _highlight = control?.Highlight ?? (OnTop ? 0 : parent._highlight);
        _dimness = Math.Max(parent._dimness, control is { Interactable: false, Dims: true } ? 1 : 0);

        var place = PlaceIn(parent.Bounds.Size);
        var toParent = Flatten(Node);
        toParent.Translation += parent.Bounds.Min + place.Min + place.Size * Pivot - new Vector2(0, Sink);
        (ToScreen, PixelsPerUnit, Clip) = (toParent * parent.ToScreen, parent.PixelsPerUnit, clip);
        Resize(place.Size);
    }

    /// <summary>An object's own transform, seen straight on.</summary>
    internal static Matrix3x2 Flatten(Node node)
    {
        var right = Vector3.Transform(Vector3.UnitX, node.LocalRotation) * node.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, node.LocalRotation) * node.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, node.LocalPosition.X, node.LocalPosition.Y);
    }

    private static Vector2 RoomOf(Node? node) =>
        node is null
            ? Vector2.Zero
            : node.Get<UiRect>()?.ActualSize ?? node.Get<Canvas>()?.Size ?? RoomOf(node.Parent);

    private UiBox PlaceIn(Vector2 room)
    {
        var stretched = room * Anchor.Stretch();
        var corner = room * Anchor.Point() - stretched / 2 - OwnSize * Pivot;
        return (Cell ?? new UiBox(corner, stretched + OwnSize)).Inset(Margin);
    }

    private void Resize(Vector2 size)
    {
        var hasChanged = Vector2.DistanceSquared(size, Bounds.Size) > 1e-4f;
        Bounds = new UiBox(-size * Pivot, size);
        for (var i = 0; hasChanged && i < Node.Components.Count; i++)
        {
            if (Node.Components[i].IsRunning)
                Node.Components[i].Run(Step.RectResized);
        }
    }
}
