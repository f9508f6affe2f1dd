namespace Limber.Engine;

/// <summary>A window on something taller, which is dragged, flicked or moved with the wheel.</summary>
public sealed class ScrollView : Layout
{
    /// <summary>Canvas units to one notch of the wheel.</summary>
    private const float Notch = 90;

    /// <summary>The rates, per second, at which a glide slows and at which the view catches up with the wheel.</summary>
    private const float Friction = 3,
        WheelEase = 20;

    /// <summary>In units a second. A glide slower than this has ended.</summary>
    private const float RestingSpeed = 40;

    /// <summary>The child that scrolls. It is as tall as its layout needs, or else as its own size says.</summary>
    public required Node Content;

    /// <summary>A child that slides down the right edge to show how far the view has come.</summary>
    public UiRect? Thumb;

    private float _offset;
    private float _range;
    private float _speed;
    private float _dragged;
    private float _wheeled;
    private bool _isHeld;

    /// <summary>How far it has scrolled from the top, in canvas units.</summary>
    public float Offset
    {
        get => _offset;
        set => (_offset, _speed, _wheeled) = (value, 0, 0);
    }

    internal bool CanScroll => _range > 0;
    internal bool IsGliding => Math.Abs(_speed) > 3 * RestingSpeed;

    /// <summary>Scrolls so that something inside it lies as near the middle as can be.</summary>
    public void Reveal(Node item) =>
        Offset += (World.Ui.CenterOf(Node).Y - World.Ui.CenterOf(item).Y) / Rect.PixelsPerUnit;

    internal void Grab() => (_isHeld, _speed, _wheeled) = (true, 0, 0);

    internal void Drag(float rise) => _dragged += rise;

    internal void LetGo() => _isHeld = false;

    internal void Turn(float notches) => (_wheeled, _speed) = (_wheeled - notches * Notch, 0);

    protected override void OnFrame()
    {
        var seconds = Math.Max(Time.RealDelta, 0.001f);
        if (_isHeld || _dragged != 0)
        {
            _offset += _dragged;
            _speed = float.Lerp(_dragged / seconds, _speed, MathF.Exp(-WheelEase * seconds));
            _dragged = 0;
            return;
        }
        var caughtUp = _wheeled * (1 - MathF.Exp(-WheelEase * seconds));
        _wheeled -= caughtUp;
        _offset += caughtUp + _speed * seconds;
        _speed = Math.Abs(_speed) < RestingSpeed ? 0 : _speed * MathF.Exp(-Friction * seconds);
    }

    protected override void OnBecameInactive() => (_speed, _wheeled, _dragged) = (0, 0, 0);

    private protected override Vector2 Measure(List<UiRect> items, float width) =>
        new(width, Content.Get<Layout>()?.HeightAt(width) ?? UiRect.Of(Content).Size.Y);

    private protected override void Place(List<UiRect> items, UiBox room)
    {
        var size = Measure(items, room.Size.X);
        _range = Math.Max(size.Y - room.Size.Y, 0);
        if (_offset < 0 || _offset > _range)
            Offset = Math.Clamp(_offset, 0, _range);
        UiRect.Of(Content).Cell = new UiBox(new Vector2(room.Min.X, room.Max.Y - size.Y + _offset), size);

        Thumb?.Node.SetActive(CanScroll);
        if (Thumb is not null && CanScroll)
        {
            var length = Math.Max(room.Size.Y * room.Size.Y / size.Y, 4 * Thumb.Size.X);
            Thumb.Cell = room.Align(Thumb.Size with { Y = length }, new Vector2(1, 1 - _offset / _range));
        }
    }
}
