namespace Limber.Level;

/// <summary>Grows or shrinks when it is switched on, and stays so.</summary>
public sealed class ScaleObject : Activable
{
    /// <summary>In seconds.</summary>
    public float travelTime;

    public Vector3 finalScale;

    public override void Activate() => Node.TweenScale(finalScale, travelTime);
}
