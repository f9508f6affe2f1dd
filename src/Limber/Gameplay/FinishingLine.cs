namespace Limber.Gameplay;

/// <summary>The goal: the head wins the level by entering it.</summary>
public sealed class FinishingLine : QVBehaviour
{
    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.Tag != Tags.Player || !IsPlaying)
            return;
        player.Win();
        player.character!.WinAnimation(Node.Position);
    }
}
