namespace Limber.Engine;

/// <summary>The root of a tree of widgets. One inside another stands on its own.</summary>
public sealed class Canvas : Widget
{
    /// <summary>Canvas units to one of the world's, which makes a widget the same size in either kind of canvas.</summary>
    private const float UnitsPerWorldUnit = 54;

    /// <summary>Higher is drawn later. Of two equals, the one shown last is on top.</summary>
    public int SortOrder;

    /// <summary>It stands where its object does, over the scene and under the screens, and is as big as its rectangle.</summary>
    public bool InWorld;

    /// <summary>In its own units.</summary>
    public Vector2 Size => InWorld ? Rect.Size : World.ScreenSize / Scale;

    private float Scale => Node.Get<CanvasScaler>()?.ScaleFor(World.ScreenSize) ?? 1;

    internal bool Covers(Canvas other) =>
        InWorld == other.InWorld ? SortOrder > other.SortOrder : other.InWorld;

    /// <summary>Places its rectangle on the screen; false when there is no camera to see it through.</summary>
    internal bool Arrange(UiBox screen)
    {
        if (!InWorld)
        {
            var toScreen = UiRect.Flatten(Node) * Matrix3x2.CreateScale(Scale);
            toScreen.Translation += screen.Size * Rect.Pivot;
            Rect.ArrangeAsRoot(Size, toScreen, Scale, screen);
            return true;
        }
        if (Camera.Main is not { } camera)
            return false;

        var place = Node.DrawMatrix;
        var origin = Project(Vector3.Zero);
        var right = Project(Vector3.TransformNormal(Vector3.UnitX, place));
        var up = Project(Vector3.TransformNormal(Vector3.UnitY, place));
        (right, up) = ((right - origin) / UnitsPerWorldUnit, (up - origin) / UnitsPerWorldUnit);
        Rect.ArrangeAsRoot(
            Size,
            new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y),
            Vector2.Distance(Project(Vector3.UnitX), origin) / UnitsPerWorldUnit,
            screen
        );
        return true;

        Vector2 Project(Vector3 offset) => camera.WorldToScreen(place.Translation + offset);
    }
}
