namespace Limber.Meta;

/// <summary>Sways as it falls.</summary>
public sealed class FruitBanana : Fruit
{
    /// <summary>How far it is to the side, over one second that repeats.</summary>
    public required Curve bananaCurve;

    private float _time;
    private float _startX;

    protected override void Init() => _startX = Node.Position.X;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsPlaying)
            return;
        _time += Time.Delta;
        Node.Position = Node.Position with { X = WithinTrack(_startX + bananaCurve.Evaluate(_time)) };
        if (_time > 1)
            _time = 0;
    }
}
