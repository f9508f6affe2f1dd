namespace Limber.Level;

/// <summary>Sends whatever enters it to another place, at the speed it had.</summary>
public sealed class Teleporter : QVBehaviour
{
    public required Node outSpot;
    public Node? inEffect;
    public Node? outEffect;

    protected override void OnTouchEnter(Collider other)
    {
        SpawnInTrash(inEffect, Node.Position);
        SpawnInTrash(outEffect, outSpot.Position);

        // The whole body goes, whichever part came first, and a limb that held on would pull it straight back.
        var traveller = other.Body?.Node ?? other.Node;
        traveller.Get<GrabbableObject>()?.DetachFromHand();
        (traveller.Position, traveller.Rotation) = (outSpot.Position, outSpot.Rotation);
        other.Body?.Teleport(outSpot.Position);
    }
}
