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

    private Tween? _jolt;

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
            source.Node = limb.Node;

        // Giant hands of earlier maps were destroyed without being switched off.
        cameraScrolling.Sources.RemoveAll(source => source.Node is { IsAlive: false });
        cameraScrolling.Enabled = true;
        cameraScrolling.CatchUp();
    }

    public void Jolt()
    {
        // A shake ends where it began, so one that began during another would leave the view askew.
        _jolt?.Kill(complete: true);
        _jolt = qvCamera.Node.TweenShake(strength: 0.3f, seconds: 0.35f, vibrations: 30);
    }

    public void AddHand(Node hand, int weight) => FadeWeight(hand, weight);

    public void RemoveHand(Node hand) => FadeWeight(hand, 0);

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
            Game.States.Playing when here.Length() > 1e-5f => Scalars.MoveTowards(
                here.Y,
                target,
                MOVESTEP * Time.Delta
            ),
            Game.States.Lose => here.Y,
            _ => target,
        };
        Node.Position = here with { Y = height };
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
