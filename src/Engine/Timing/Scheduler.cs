namespace Limber.Engine;

/// <summary>Runs the routines and delayed calls of components when they fall due, oldest first.</summary>
internal sealed class Scheduler(GameTime time)
{
    /// <summary>Frame lengths do not add up exactly; without this a wait could end a frame late.</summary>
    private const double Slack = 1e-6;

    private readonly List<Job> _jobs = [];

    public int Count => _jobs.Count(job => !job.IsOver);

    public void StartRoutine(Component owner, IEnumerator<Wait> steps)
    {
        var job = new Job(owner) { Steps = steps };
        _jobs.Add(job);
        Resume(job, steps);
    }

    public void AddCall(Component owner, Action call, float delay, float? period) =>
        _jobs.Add(
            new Job(owner)
            {
                Call = call,
                Due = time.Elapsed + delay,
                Period = period,
            }
        );

    public void StopRoutines(Component owner) => Stop(owner, routines: true);

    public void CancelCalls(Component owner) => Stop(owner, routines: false);

    public void RunDue()
    {
        // What is scheduled from here waits for the next frame.
        for (int i = 0, count = _jobs.Count; i < count; i++)
        {
            var job = _jobs[i];
            if (job.IsOver || job.Due > (job.IsRealTime ? time.RealElapsed : time.Elapsed) + Slack)
                continue;
            if (job.Steps is null)
                Call(job);
            else if (job.WaitBegan < time.FrameCount)
                Resume(job, job.Steps);
        }
        _jobs.RemoveAll(job => job.IsOver);
    }

    private void Stop(Component owner, bool routines)
    {
        foreach (var job in _jobs)
        {
            if (job.Owner == owner && job.Steps is not null == routines)
                job.IsOver = true;
        }
    }

    private static void Call(Job job)
    {
        job.IsOver = job.Period is null;
        job.Due += job.Period ?? 0;
        Log.Guard(job.Owner, job.Call);
    }

    private void Resume(Job job, IEnumerator<Wait> steps)
    {
        try
        {
            if (steps.MoveNext())
            {
                job.IsRealTime = steps.Current.IsRealTime;
                job.Due = (job.IsRealTime ? time.RealElapsed : time.Elapsed) + steps.Current.Duration;
                job.WaitBegan = time.FrameCount;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Failure(job.Owner, exception);
        }
        job.IsOver = true;
    }

    /// <summary>A routine (it has <see cref="Steps"/>) or a delayed call (it has <see cref="Call"/>).</summary>
    private sealed class Job(Component owner)
    {
        public readonly Component Owner = owner;
        public IEnumerator<Wait>? Steps;
        public Action? Call;
        public float? Period;
        public double Due;
        public bool IsRealTime;
        public long WaitBegan;
        public bool IsOver;
    }
}
