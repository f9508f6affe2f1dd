namespace Limber.Engine;

/// <summary>A ribbon along the way its object has just come, which narrows to nothing at its old end.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>A shorter move than this, in units, adds no point.</summary>
    private const float ShortestMove = 0.05f;

    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>How long a point lasts, in seconds.</summary>
    public float Lifetime = 0.3f;
    public float Width = 0.3f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0);

    /// <summary>Where its object was and when, oldest first.</summary>
    public IReadOnlyList<(Vector3 Position, float Time)> Points => _points;

    public override (Vector3 Centre, float Radius) Extent(in Matrix4x4 model) =>
        (model.Translation, _points.Count < 2 ? 0 : float.PositiveInfinity);

    protected override void OnLateFrame()
    {
        while (_points is [var oldest, ..] && Time.Now - oldest.Time > Lifetime)
            _points.RemoveAt(0);
        var position = Node.DrawMatrix.Translation;
        if (_points is not [.., var newest] || Vector3.Distance(newest.Position, position) >= ShortestMove)
            _points.Add((position, Time.Now));
    }

    protected override void OnBecameInactive() => _points.Clear();
}
