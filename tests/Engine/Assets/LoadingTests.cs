/*
 * Checks how loads that read on another thread come back to the main thread: when they are
 * answered, how failures are reported and what a release leaves behind. The constructor hooks
 * `AssetRead` so that reading a material, which `Slow.yaml` contains, stops at `_gate` until a
 * test opens it. With `AwaitsReads` false a step goes on without the reads, and `StepUntil` polls
 * for them; left as it is, a step waits for them to finish. A test that lets a step wait for
 * `Slow` must therefore have the gate opened first or from another thread.
 */
using System.Threading;

namespace Limber.Tests;

/// <summary>A kind of file whose reader fails as no content fault would.</summary>
[FromFile(".odd")]
public sealed class Oddity : Asset
{
    /// <summary>
    /// Throws something other than a `ContentException`, so the loader has to add the file's name
    /// to the message by itself.
    /// </summary>
    public Oddity(ContentFile file) => throw new NotSupportedException("no reader knows this kind");
}

/// <summary>Files are read on another thread; what was read reaches the main thread on a later frame.</summary>
public sealed class LoadingTests : IDisposable
{
    private readonly Sandbox _box = new(
        ("Slow.yaml", "Holder: { paint: { gloss: 1 } }"),
        ("Quick.yaml", "name: Quick"),
        ("Ruin.yaml", "name: Ruin\nat: high"),
        ("Strange.odd", "?")
    );

    /// <summary>Holds up every read of a material until it is opened.</summary>
    private readonly ManualResetEventSlim _gate = new();
    /// <summary>
    /// Taken while the test object is constructed, for comparison with the thread that the log is
    /// written on.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly List<Material> _materialsRead = [];

    public LoadingTests() =>
        _box.World.Content.AssetRead += asset =>
        {
            if (asset is not Material material)
                return;
            // The handler runs on whichever thread does the reading. It notes the material before
            // it waits, so a test can tell that a read has begun and is being held.
            lock (_materialsRead)
                _materialsRead.Add(material);
            // The limit keeps a test that never opens the gate from holding the reading thread
            // forever.
            _gate.Wait(TimeSpan.FromSeconds(20));
        };

    private AssetSystem Assets => _box.World.Assets;

    public void Dispose()
    {
        // Opened first, so that a reader still held can finish before the world is torn down. The
        // gate goes last, because a reader may be waiting on it until then.
        _gate.Set();
        _box.Dispose();
        _gate.Dispose();
    }

    [Fact]
    public void A_window_shows_each_read_on_the_first_frame_after_it_is_done_and_in_the_meantime_others()
    {
        Assets.AwaitsReads = false;
        var answers = new List<string>();
        Assets.Load<Node>("Slow", handle => answers.Add(handle.Result!.Name));
        Assets.Load<Node>("Quick", handle => answers.Add(handle.Result!.Name));
        StepUntil(() => answers.Count > 0);
        // `Slow` is still held at the gate, so five more frames must not bring its answer.
        _box.Step(5);
        Assert.Equal(["Quick"], answers);

        _gate.Set();
        StepUntil(() => answers.Count > 1);
        Assert.Equal(["Quick", "Slow"], answers);
    }

    [Fact]
    public void A_headless_frame_waits_for_the_reads_asked_in_the_one_before()
    {
        LoadHandle<Node>? answered = null;
        Assets.Load<Node>("Slow", handle => answered = handle);
        // Has to happen on another thread, as this one will be blocked inside `Step` until the
        // read is done.
        _ = Task.Delay(100).ContinueWith(_ => _gate.Set(), TaskScheduler.Default);
        _box.Step();
        Assert.Equal(LoadStatus.Succeeded, answered?.Status);
        Assert.Same(Assert.Single(_materialsRead), answered!.Result!.Require<Holder>().Paint);
    }

    [Fact]
    public void A_broken_file_read_elsewhere_is_reported_on_the_main_thread_with_its_line()
    {
        Assets.AwaitsReads = false;
        var reportedOn = new List<int>();
        void Note(LogLevel level, string message) => reportedOn.Add(Environment.CurrentManagedThreadId);
        // The event belongs to `Log` itself and not to the sandbox, so the handler would outlive
        // this test if it were not removed in the `finally`.
        Log.Written += Note;
        try
        {
            LoadHandle<Node>? answered = null;
            Assets.Load<Node>("Ruin", handle => answered = handle);
            StepUntil(() => answered is not null);
            Assert.Equal(LoadStatus.Failed, answered!.Status);
            Assert.StartsWith("Ruin.yaml:2: expected a number", answered.Problem);
            Assert.StartsWith("Ruin.yaml:2: expected a number", Assert.Single(_box.TakeErrors()));
            Assert.Equal([_mainThread], reportedOn);
            // A failed load gives up its handle by itself; the test releases nothing.
            Assert.Equal(0, Assets.HandleCount);
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void A_reader_that_trips_over_a_file_still_answers_with_the_file_and_why()
    {
        LoadHandle<Oddity>? answered = null;
        Assets.Load<Oddity>("Strange", handle => answered = handle);
        _box.Step();
        // The answer carries the file's name and the exception's own message, while the type of
        // the exception appears only in the log.
        Assert.Equal(
            (LoadStatus.Failed, "Strange.odd: no reader knows this kind"),
            (answered?.Status, answered?.Problem)
        );
        Assert.Contains("NotSupportedException", Assert.Single(_box.TakeErrors()));
        Assert.Equal(0, Assets.HandleCount);
    }

    [Fact]
    public void A_load_released_while_it_reads_answers_nothing_and_leaves_nothing_held()
    {
        Assets.AwaitsReads = false;
        var answers = 0;
        var handle = Assets.Load<Node>("Slow", _ => answers++);
        // Makes sure the release comes in the middle of a read: the material has been noted but is
        // held at the gate.
        StepUntil(() => _materialsRead.Count > 0);
        Assets.Release(handle);
        _gate.Set();
        _box.Step(5);

        // However slow the other thread, the frame after this waits for it to be done.
        Assets.AwaitsReads = true;
        _box.Step();
        Assert.Equal((0, 0), (answers, Assets.HandleCount));
        // Loading again gives a new material, so the outcome of the released read was not kept.
        // The gate is open by now, so this read on the main thread is not held up.
        Assert.NotSame(_materialsRead[0], _box.World.Content.Load<Node>("Slow").Require<Holder>().Paint);
    }

    [Fact]
    public void Threads_that_read_the_same_files_at_once_all_get_the_same_objects()
    {
        using var folder = new TempFolder();
        const int Files = 40;
        for (var i = 0; i < Files; i++)
            folder.Write($"Box{i}.yaml", $"Holder: {{ count: {i}, paint: {{ gloss: {i} }} }}");
        // A library of its own, because the handler on the sandbox's library would stop the
        // materials in these files at the gate.
        var content = new ContentLibrary(folder.Path, _box.World.Content.Types);
        var read = new System.Collections.Concurrent.ConcurrentBag<Node>();
        // 320 loads for 40 files, so each name is asked for eight times, from several threads at
        // once.
        Parallel.For(0, 8 * Files, i => read.Add(content.Load<Node>($"Box{i % Files}")));

        var byName = read.GroupBy(node => node.Name).ToArray();
        Assert.Equal(Files, byName.Length);
        Assert.All(byName, copies => Assert.Single(copies.Distinct()));
        // The count written in a file equals the number in its name, so a mix-up between files
        // would show here.
        Assert.All(
            byName,
            copies => Assert.Equal($"Box{copies.First().Require<Holder>().Count}", copies.Key)
        );
    }

    /// <summary>
    /// Steps on the calling thread with a pause of 5 ms in between, so that the reading thread gets
    /// time. It gives up after 2000 tries, at least ten seconds.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 2000, "the read never arrived");
            Thread.Sleep(5);
            _box.Step();
        }
    }
}
