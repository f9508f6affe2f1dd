using Limber.Gameplay;

namespace Limber.DevTools;

/// <summary>Plays a solution with an unsteady hand: every point is a little off, as the seed decides.</summary>
public sealed class SolutionPlayer(GameRun run, int seed = 1)
{
    /// <summary>The most that a point is off on each axis, in units.</summary>
    private const float Unsteadiness = 0.1f;

    /// <summary>Seconds for the last move to take effect.</summary>
    private const float TimeToWin = 10;

    private readonly RandomSource _hand = new(seed);

    public event Action<Solution.Step>? StepEnded;

    private bool IsOver => run.State != Game.States.Playing;

    /// <summary>Throws <see cref="PlayException"/> unless the level ends in a win.</summary>
    public void Win(Solution solution)
    {
        Play(solution);
        run.RunUntil(() => IsOver, TimeToWin);
        if (run.State != Game.States.Win)
            throw new PlayException(IsOver ? "lost after the last step" : "not won after the last step");
    }

    /// <summary>Plays the steps, as far as the level lasts.</summary>
    public void Play(Solution solution)
    {
        foreach (var step in solution.Steps.TakeWhile(_ => !IsOver))
        {
            try
            {
                Take(step);
            }
            catch (PlayException) when (IsOver)
            {
                // What the step was after may have gone with the level.
                run.LetGo();
            }
            catch (PlayException trouble)
            {
                throw new PlayException($"line {step.Line} '{step.Text}': {trouble.Message}");
            }
            finally
            {
                StepEnded?.Invoke(step);
            }
            if (run.State == Game.States.Lose)
                throw new PlayException($"line {step.Line} '{step.Text}': lost");
        }
    }

    private void Take(Solution.Step step)
    {
        Func<Vector2> point = () => Vector2.Zero;
        if (step.Limb is not null)
        {
            var limb = LimbCalled(step.Limb);
            var start = limb.Node.Position.XY();
            point = () => start;
            run.PickUp(limb, Slip());
        }

        foreach (var move in step.Moves)
        {
            switch (move)
            {
                case Solution.GoTo goTo:
                    run.MoveTo(point = Locate(goTo));
                    break;
                case Solution.Pause pause:
                    var end = run.World.Time.Now + pause.Seconds;
                    run.HoldAt(point, () => IsOver || run.World.Time.Now >= end, "the wait to end");
                    break;
                case Solution.Until until:
                    run.HoldAt(point, () => IsOver || until.Holds(run.Find(until.Name)), until.Name);
                    break;
            }
        }
        if (step.Limb is not null)
            run.LetGo(fling: step.Moves is [.., Solution.Fling]);
    }

    private ABodyMember LimbCalled(string name) =>
        Array.Find(run.Body.Limbs, limb => limb.Node.Name == name)
        ?? run[name].Get<ABodyMember>()
        ?? throw new PlayException($"'{name}' is no limb");

    /// <summary>An anchor is followed as it moves, until it is gone or the limb has picked it up.</summary>
    private Func<Vector2> Locate(Solution.GoTo goTo)
    {
        var offset = goTo.Point + Slip();
        var anchor = goTo.Anchor is null ? null : run[goTo.Anchor];
        var origin = anchor?.Position.XY() ?? Vector2.Zero;
        return () =>
        {
            if (
                anchor is { IsAlive: true }
                && anchor.GetInParents<Level.GrabbableObject>()?._grabbedBy is null
            )
                origin = anchor.Position.XY();
            return origin + offset;
        };
    }

    private Vector2 Slip() =>
        new(_hand.Range(-Unsteadiness, Unsteadiness), _hand.Range(-Unsteadiness, Unsteadiness));
}
