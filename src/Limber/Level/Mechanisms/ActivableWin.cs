namespace Limber.Level;

/// <summary>Wins the level, wherever the body is.</summary>
public sealed class ActivableWin : Activable
{
    public override void Activate()
    {
        if (!IsPlaying)
            return;
        player.Win();
        var body = player.character!;
        body.WinAnimation(body.head.Node.Position);
    }
}
