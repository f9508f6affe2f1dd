namespace Limber.Level;

/// <summary>Destroys its object a while after it is made.</summary>
public sealed class DestroyTimer : QVBehaviour
{
    /// <summary>In seconds; at 0 it goes at the end of the frame.</summary>
    public float destroyTime;

    protected override void OnCreated() => Node.Destroy(destroyTime);
}
