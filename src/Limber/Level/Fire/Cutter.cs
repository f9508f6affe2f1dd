namespace Limber.Level;

/// <summary>Lights whatever burns, and breaks whatever else can be broken, as it enters.</summary>
public sealed class Cutter : QVBehaviour
{
    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.TryGet(out Flamable? burnable))
            burnable.Activate();
        else
            other.Node.Get<Destructible>()?.DestroyedBehaviour();
    }
}
