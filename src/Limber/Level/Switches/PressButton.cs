/*
 * Adds the look of a press to the switch, while the inherited code decides when a press or a
 * release happens. The parts change material and the top slides to a fixed place. OnCreated has to
 * run first, as it records the resting place that a release returns to.
 */
namespace Limber.Level;

/// <summary>A button that lights up and sinks along its own x axis.</summary>
public sealed class PressButton : HandTrigger
{
    private const float PressedX = -0.3f;
    private const float SinkTime = 0.3f;

    public required Material deactivatedMaterial;
    public required Material activatedMaterial;
    public Node? topButton;

    /// <summary>What lights up. An empty first place stands for the top.</summary>
    public Node?[] colorButton = [null];

    private Vector3 _initialPosition;

    public override void Activate()
    {
        base.Activate();
        Wear(activatedMaterial);
        // The target is a fixed x, not a step, so repeated presses do not add up.
        topButton?.TweenLocalMove(topButton.LocalPosition with { X = PressedX }, SinkTime);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Wear(deactivatedMaterial);
        topButton?.TweenLocalMove(_initialPosition, SinkTime);
    }

    protected override void OnCreated()
    {
        _initialPosition = topButton?.LocalPosition ?? default;
        // [null, lamp] becomes [topButton, lamp]; a list that is empty or starts with a real part
        // stays as it is.
        if (colorButton is [null, .. var others])
            colorButton = [topButton, .. others];
        Wear(deactivatedMaterial);
    }

    private void Wear(Material material)
    {
        foreach (var part in colorButton)
            Paint.Dress(part?.Get<MeshRenderer>(), material);
    }
}
