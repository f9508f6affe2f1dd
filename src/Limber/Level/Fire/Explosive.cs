namespace Limber.Level;

/// <summary>Goes off a second after it is lit, and breaks what is breakable around it.</summary>
public sealed class Explosive : Flamable
{
    private const float Delay = 1;

    public required Node fxFire;
    public required Node fxExplosion;
    public float explosionRadius;

    public override void Activate()
    {
        base.Activate();
        var fire = fxFire.Spawn(Node.Position, Quaternion.Identity, Node);
        InvokeCallback(Delay, () => Explode(fire));
    }

    protected override void OnDrawEditorMarkers() =>
        World.Markers.WireSphere(Node.Position, explosionRadius, Color.Red);

    private void Explode(Node fire)
    {
        // Under the trash, not at the top of the scene: a level begun again within the blast's second would find it
        // still there.
        SpawnInTrash(fxExplosion, Node.Position);
        foreach (var collider in Physics.OverlapSphere(Node.Position, explosionRadius))
        {
            if (collider.Node != Node)
                collider.Node.Get<Destructible>()?.DestroyedBehaviour();
        }
        fire.SetParent(game.trash);
        Node.Get<Destructible>()?.DestroyedBehaviour();
        PlayEffect(Sounds.CannonShot2, 1, PitchAround(1));
    }
}
