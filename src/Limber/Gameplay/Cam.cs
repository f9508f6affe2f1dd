namespace Limber.Gameplay;

/// <summary>The camera rig. It stands at the origin, or on a scrolling map follows the limbs up and down.</summary>
public sealed class Cam : QVBehaviour
{
    /// <summary>Its top speed during play, in units a second.</summary>
    public const float MOVESTEP = 20;

    private const float WeightFadeTime = 1;

    public required Camera qvCamera;

    /// <summary>Keeps its object among the limbs (sources 0 to 3) and any giant hands that are switched on.</summary>
    public required PositionConstraint cameraScrolling;

    private Node? _dragged;

    /// <summary>The heights of the body's pinned limbs in the last frame of a drag, NaN for one that was not.</summary>
    private readonly float[] _holdHeights = new float[4];

    public void ResetCamera()
    {
        cameraScrolling.Enabled = false;
        Node.Position = Vector3.Zero;
    }

    public void LaunchCamera()
    {
        cameraScrolling.Enabled = true;
        Node.Position = Vector3.Zero;
    }

    public void ActivateScrolling()
    {
        var body = player.character!;
        ABodyMember[] limbs = [body.rightHand, body.leftHand, body.rightFoot, body.leftFoot];
        foreach (var (source, limb) in cameraScrolling.Sources.Zip(limbs))
            (source.Node, source.Stand) = (limb.Node, null);

        // Giant hands of earlier maps were destroyed without being switched off.
        cameraScrolling.Sources.RemoveAll(source => source.Node is { IsAlive: false });
        cameraScrolling.Enabled = true;
        cameraScrolling.CatchUp();
    }

    public void AddHand(Node hand, int weight) => FadeWeight(hand, weight);

    public void RemoveHand(Node hand) => FadeWeight(hand, 0);

    /// <summary>
    /// The pointer's world point moves with the view, and a dragged limb with it. A view that followed that limb
    /// would carry it along, and itself after it, until the rope tore. So while a limb is dragged the view moves
    /// only as far as the walls that the body holds on to carry it, and counts the limb where it was picked up:
    /// a still pointer is a still limb, and a limb lands where it was let go as seen on the screen. Once it is
    /// let go, the view eases after the limbs again.
    /// </summary>
    public void HoldStill(Node limb, bool held)
    {
        if (SourceOf(limb) is { } source)
            source.Stand = held ? limb.Position : null;
        _dragged = held ? limb : null;
        Array.Fill(_holdHeights, float.NaN);
        CarriedRise();
    }

    public void AddGiantHand(Node giantHand)
    {
        // Switched on again while it was fading out, it keeps the source it has.
        if (SourceOf(giantHand) is { } fading)
            fading.KillTweens();
        else
            cameraScrolling.Sources.Add(new ConstraintSource { Node = giantHand, Weight = 0 });
    }

    public void RemoveGiantHand(Node giantHand) =>
        FadeWeight(giantHand, 0)
            ?.OnComplete(() => cameraScrolling.Sources.RemoveAll(each => each.Node == giantHand));

    protected override void OnCreated()
    {
        base.OnCreated();
        cam = this;
    }

    protected override void OnFrame()
    {
        if (IsAdShowing || !cameraScrolling.IsRunning || game.map is not { } map)
            return;
        var here = Node.Position;
        var target = cameraScrolling.Node.Position.Y - map.yOffset - qvCamera.Node.LocalPosition.Y;
        var height = game.state switch
        {
            Game.States.Playing when here.Length() <= 1e-5f => target,
            Game.States.Playing when _dragged is { IsAlive: true } => here.Y + CarriedRise(),
            Game.States.Playing => Scalars.MoveTowards(here.Y, target, MOVESTEP * Time.Delta),
            Game.States.Lose => here.Y,
            _ => target,
        };
        Node.Position = here with { Y = height };
    }

    /// <summary>How far the walls that the body holds on to have raised it since the last frame, on average.</summary>
    private float CarriedRise()
    {
        var (rise, count) = (0f, 0);
        var limbs = player.character?.Limbs ?? [];
        for (var i = 0; i < _holdHeights.Length; i++)
        {
            var height =
                limbs.ElementAtOrDefault(i) is BodyMember { IsPinned: true } limb && limb.Node != _dragged
                    ? limb.Node.Position.Y
                    : float.NaN;
            if (!float.IsNaN(height + _holdHeights[i]))
                (rise, count) = (rise + height - _holdHeights[i], count + 1);
            _holdHeights[i] = height;
        }
        return count == 0 ? 0 : rise / count;
    }

    private ConstraintSource? SourceOf(Node hand) =>
        cameraScrolling.Sources.Find(source => source.Node == hand);

    private Tween? FadeWeight(Node hand, float weight)
    {
        if (SourceOf(hand) is not { } source)
            return null;
        source.KillTweens();
        return World.Tweens.To(
            source,
            () => source.Weight,
            value => source.Weight = value,
            weight,
            WeightFadeTime
        );
    }
}
