namespace Limber.Level;

/// <summary>Makes its children, the pieces of a fuse, burn in order, while a spark runs along its parent's spline.</summary>
public sealed class ThreadSplineManager : QVBehaviour
{
    /// <summary>Fire can enter only at the first piece.</summary>
    public bool burnExtremity = true;

    public required Node burningSpot;

    private SplineFollower _splineFollower = null!;
    private Spline _spline = null!;

    /// <summary>The piece at that index has been lit.</summary>
    public void Notify(int childIndex)
    {
        if (!burnExtremity)
            return;
        var next = Node.Children.ElementAtOrDefault(childIndex + 1);
        burningSpot.SetActive(next is not null);
        if (next is null)
            return;
        next.Require<Collider>().Enabled = true;
        var mark = next.Children[0].Children[0];
        _splineFollower.SetPercent(_spline.Project(mark.Position));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (burnExtremity)
        {
            foreach (var piece in Node.Children)
                piece.Require<Collider>().Enabled = piece.SiblingIndex == 0;
        }
        _splineFollower = burningSpot.Require<SplineFollower>();
        _spline = Node.Parent!.Require<Spline>();
    }
}
