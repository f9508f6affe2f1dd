namespace Limber.Level;

/// <summary>Sticks in holds and switches, and falls off anything else.</summary>
public sealed class Arrow : QVBehaviour
{
    public required RigidBody rigidbody;

    protected override void OnHitEnter(Hit hit)
    {
        var struck = hit.Other.Node;
        if (struck.Layer == Layers.SnappableSurface || struck.Has<HandTrigger>())
            rigidbody.IsKinematic = true;
    }
}
