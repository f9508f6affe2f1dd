namespace Limber.Meta;

/// <summary>Moves a heading of a menu to a second place when its usual one would hide the body's face.</summary>
public sealed class DodgesHead : QVBehaviour
{
    public Vector3 otherPlace;

    /// <summary>The head counts as under the heading from this height in the view, in units.</summary>
    public float above;

    private Vector3 _usualPlace;

    protected override void OnCreated()
    {
        base.OnCreated();
        _usualPlace = Node.LocalPosition;
    }

    protected override void OnBecameActive()
    {
        var headHeight = player.character?.head.Node.Position.Y - cam.Node.Position.Y;
        Node.LocalPosition = headHeight > above ? otherPlace : _usualPlace;
    }
}
