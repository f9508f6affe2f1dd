namespace Limber.Level;

/// <summary>Aims its object's look-at constraint at the head of the first body there is.</summary>
public sealed class LookAtPlayerInit : QVBehaviour
{
    private LookAtConstraint? _lookAt;

    protected override void OnFrame()
    {
        if (_lookAt is not null || IsAdShowing || player?.character is not { IsAlive: true } body)
            return;
        _lookAt = Node.Require<LookAtConstraint>();
        _lookAt.Sources[0].Node = body.head.Node;
    }
}
