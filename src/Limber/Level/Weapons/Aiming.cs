namespace Limber.Level;

internal static class Aiming
{
    /// <summary>A map cannot name the head, which is made after it: an aim that it leaves empty means the head.</summary>
    public static void StartAiming(this LookAtConstraint lookAt)
    {
        if (lookAt.Sources[0].Node is not { IsAlive: true })
            lookAt.Sources[0].Node = QVBehaviour.player.character?.head.Node;
        lookAt.Enabled = true;
    }
}
