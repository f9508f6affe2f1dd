namespace Limber.Services;

/// <summary>An in-game ad on a map's backdrop. It makes one impression, once it has been in view for a while.</summary>
public sealed class Poster : Component
{
    /// <summary>Game seconds in view, without a break, that make an impression.</summary>
    public float viewTime = 1;

    private readonly LongPress _press = new();
    private IInGameAds? _ads;
    private float _inViewFor;

    private string Placement => Node.Get<SpriteRenderer>()?.Sprite?.Name ?? Node.Name;

    protected override void OnCreated()
    {
        _ads = World.Platform.Find<IInGameAds>();
        _press.View = Node;
        _press.StateChanged += OnPress;
    }

    protected override void OnBecameActive() => World.Gestures.Add(_press);

    protected override void OnBecameInactive() => World.Gestures.Remove(_press);

    protected override void OnFrame()
    {
        if (_inViewFor >= viewTime || _ads?.MainCamera is not { } camera)
            return;
        var pixel = camera.WorldToScreen(Node.Position);
        var isInView = Vector2.Clamp(pixel, Vector2.Zero, World.ScreenSize) == pixel;
        _inViewFor = isInView ? _inViewFor + Time.Delta : 0;
        if (_inViewFor >= viewTime)
            _ads.ReportSeen(Placement);
    }

    private void OnPress(LongPress press)
    {
        // Letting go at once passes the press on, so a poster never keeps the player from a limb.
        press.Reset();
        _ads?.ReportPressed(Placement);
    }
}
