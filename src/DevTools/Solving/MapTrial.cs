/*
 * Plays one map's solution on fresh runs and turns what goes wrong into messages. Faults draws
 * lazily on Attempts, so no further run is played once one has failed. Solve and Idle report by
 * throwing, and Attempt turns the expected exceptions into text. Film plays the solution once more
 * on a run of its own, only for the pictures, and drops any fault that comes of it.
 */
using Limber.Desktop;
using Limber.Gameplay;

namespace Limber.DevTools;

/// <summary>Holds one map to the rules for levels and their solutions.</summary>
public sealed class MapTrial(string map, int seed)
{
    private const float IdleSeconds = 15;
    private const float SecondsPerPicture = 0.5f;

    private static readonly int[] FrameRates = [30, 60, 144];
    private static readonly Vector2 PictureSize = new(297, 528);

    /// <summary>Where to tell how the body stands after every step.</summary>
    public TextWriter? Trace { get; init; }

    /// <summary>The first fault, if there is one: the others mostly follow from it.</summary>
    public IEnumerable<string> Faults() => Attempts().OfType<string>().Take(1);

    /// <summary>Saves a contact sheet of the solution, as far as it gets.</summary>
    public void Film(Snapshots snapshots, string pngPath)
    {
        using var sheet = new ContactSheet();
        using var run = GameRun.Playing(map, seed: seed);
        run.World.ScreenSize = PictureSize;
        var due = 0f;
        run.FrameEnded += () =>
        {
            // Measured in the game's time, so pictures are at least half a second of play apart,
            // whatever the frame rate.
            if (run.World.Time.Now < due)
                return;
            sheet.Add(snapshots.Take(run.World));
            due = run.World.Time.Now + SecondsPerPicture;
        };
        // The handler is already in place, so the start can be pictured before the solution is
        // even read.
        run.Step();
        Attempt("", () => new SolutionPlayer(run, seed).Win(Solution.For(map)));
        // Plays on for one more interval, so that a picture of the outcome falls due.
        run.Run(SecondsPerPicture);
        run.TakeErrors();
        sheet.Save(pngPath, columns: 5, most: 10);
    }

    private static string Describe(Character body)
    {
        var limbs = body.Limbs.Select(limb =>
            $"{limb.Node.Name} {Place(limb.Node)}{(limb.isSnapped ? "" : " loose")}"
            + (limb._objectGrabbed is { } carried ? $" with {carried.Node.Name}" : "")
        );
        return $"head {Place(body.head.Node)}, {string.Join(", ", limbs)}, rope {body.LongestRope:F1}";

        // The invariant culture keeps the decimal mark a point, since a comma parts x from y, as
        // in 1.5,-2.0.
        static string Place(Node node) =>
            FormattableString.Invariant($"{node.Position.X:F1},{node.Position.Y:F1}");
    }

    private IEnumerable<string?> Attempts()
    {
        // Two switch settings at three frame rates make six attempts, and the idle one comes last.
        // Each is played only when the caller asks for the next item.
        foreach (var switchesOn in (bool[])[false, true])
        {
            foreach (var rate in FrameRates)
                yield return Attempt(
                    $", switches {(switchesOn ? "on" : "off")}, {rate} fps",
                    () => Solve(switchesOn, rate)
                );
        }
        yield return Attempt(", left alone", Idle);
    }

    /// <summary>
    /// Returns null when the play succeeds. Exceptions of other kinds pass through and end the
    /// trial.
    /// </summary>
    private string? Attempt(string how, Action play)
    {
        try
        {
            play();
            return null;
        }
        catch (Exception failure)
            when (failure is PlayException or ContentException or InvalidOperationException)
        {
            return $"{map} (seed {seed}{how}): {failure.Message}";
        }
    }

    private void Solve(bool switchesOn, int rate)
    {
        using var run = GameRun.Playing(map, switchesOn, seed, rate);
        // The game gets the plain seed and the hand a mixed one: seed 3 with switches on at 60 fps
        // gives 3000 + 120 + 1 = 3121. The part for rate and switches stays below 1000, so
        // neighbouring seeds don't meet.
        var player = new SolutionPlayer(run, HashOf(switchesOn, rate));
        var steps = new List<string>();
        // The body has to be described as each step ends, because it has moved on by the time the
        // outcome is known.
        if (Trace is not null)
            player.StepEnded += step => steps.Add($"{step.Line, 3} {step.Text, -34} {Describe(run.Body)}");
        try
        {
            player.Win(Solution.For(map));
        }
        finally
        {
            // Runs even when Win throws, and writes the steps only if the level was not won.
            if (run.State != Game.States.Win)
                steps.ForEach(step => Trace?.WriteLine(step));
        }
    }

    private void Idle()
    {
        using var run = GameRun.Playing(map, seed: seed);
        if (run.Body.Limbs.FirstOrDefault(limb => !limb.isSnapped) is { } loose)
            throw new PlayException($"{loose.Node.Name} does not start on a hold");
        // RunUntil gives true if the state changes within the time, and here even a win counts as
        // a fault.
        if (run.RunUntil(() => run.State != Game.States.Playing, IdleSeconds))
            throw new PlayException($"it ends in {run.State} by itself");
    }

    /// <summary>Each way of playing gets slips of its own.</summary>
    private int HashOf(bool switchesOn, int rate) => unchecked(seed * 1000 + rate * 2 + (switchesOn ? 1 : 0));
}
