namespace Limber.Engine;

/// <summary>The time of the running frame, in seconds: game time, which can be slowed or stopped, and real time.</summary>
public sealed class GameTime
{
    /// <summary>A longer frame counts as this long, so a stall slows the game instead of skipping it ahead.</summary>
    private const double LongestFrame = 0.1;

    private const int MostStepsPerFrame = 8;

    /// <summary>
    /// The fastest that game time may be asked to run. However long a frame, it then has at most a second of game
    /// time to catch up on, and at 60 frames a second the physics keeps up within its steps for a frame.
    /// </summary>
    public const float MostScale = 10;

    private double _unstepped;

    /// <summary>Game seconds per real second, from 0 to <see cref="MostScale"/>.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The length of one physics step.</summary>
    public float Step { get; set; } = 0.03f;

    public long FrameCount { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Now => (float)Elapsed;
    public float RealNow => (float)RealElapsed;

    /// <summary>How far this frame lies between the last physics step (0) and the next (1).</summary>
    public float StepBlend => Scalars.Clamp01((float)(_unstepped / Step));

    /// <summary>During a physics step: how far into this frame the step falls, from 0 to 1.</summary>
    internal float StepShareOfFrame => Delta > 0 ? Scalars.Clamp01(1 - (float)_unstepped / Delta) : 1;

    internal double Elapsed { get; private set; }
    internal double RealElapsed { get; private set; }

    internal void Advance(double realSeconds)
    {
        var scaled = Math.Min(realSeconds, LongestFrame) * Scale;
        FrameCount++;
        Delta = (float)scaled;
        RealDelta = (float)realSeconds;
        Elapsed += scaled;
        RealElapsed += realSeconds;
        _unstepped = Math.Min(_unstepped + scaled, MostStepsPerFrame * Step);
    }

    /// <summary>Takes one physics step out of the time not yet simulated, if there is that much.</summary>
    internal bool TakeStep()
    {
        if (_unstepped < Step)
            return false;
        _unstepped -= Step;
        return true;
    }
}
