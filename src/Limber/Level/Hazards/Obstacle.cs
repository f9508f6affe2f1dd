namespace Limber.Level;

/// <summary>Deadly to the head and, as the body sees to itself, to the ropes.</summary>
public class Obstacle : QVBehaviour
{
    /// <summary>Deadly to hands and feet too.</summary>
    public bool hands;

    protected override void OnTouchEnter(Collider other) => Meet(other.Node);

    protected override void OnHitEnter(Hit hit) => Meet(hit.Other.Node);

    private void Meet(Node other)
    {
        var isVictim =
            other.Tag == Tags.Player || (hands && other.Tag == Tags.BodyMember && !other.Has<GiantHands>());
        if (!isVictim || !IsPlaying)
            return;
        var bonuses = player.bonusBehaviour;
        if (bonuses.HasIronSkin() || (Node.Tag == Tags.BodyMember && bonuses.HasWeaponHands()))
            return;
        CountEvent(Game.CustomEventType.LoseObstacle);
        player.character!.PlayerLoose();
    }
}
