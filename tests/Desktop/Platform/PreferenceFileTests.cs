/*
 * Checks how the save survives restarts, damage, failed writes and a second running copy. Some
 * tests launch the services and go through ADataManager; others open a PreferenceFile directly,
 * often with a HandTimer so that writes happen on demand. ADataManager's "LEVEL" is "LEVEL1" in
 * the file, which is why both spellings appear. Beside prefs.json lie prefs.spare.json, the last
 * good copy, prefs.json.new, the draft of a write, and prefs.damaged-1.json, a save that was
 * refused.
 */
using System.Text.Json.Nodes;
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_of_value_is_there_at_the_next_launch()
    {
        string deviceKey;
        using (Launch())
        {
            deviceKey = QVConfig.deviceKey;
            ADataManager.SetInt("LEVEL", 4);
            ADataManager.SetFloat("FILL", 0.1f);
            // JSON has no number for NaN, so this value needs a form of its own to come back.
            ADataManager.SetFloat("ODD", float.NaN);
            ADataManager.SetString("PSEUDO", "Жан \"J\"");
            ADataManager.SetDictionary("PAIRS", new Dictionary<int, string> { [2] = "two" });
        }
        // Read between the launches, so the value is known to come from the disk.
        Assert.Equal(4, SavedLevel());

        using var second = Launch();

        Assert.Equal(deviceKey, QVConfig.deviceKey);
        Assert.Equal(0.1f, ADataManager.GetFloat("FILL"));
        Assert.Equal(float.NaN, ADataManager.GetFloat("ODD"));
        Assert.Equal("Жан \"J\"", ADataManager.GetString("PSEUDO"));
        Assert.Equal("two", ADataManager.GetDictionary<int, string>("PAIRS")[2]);
        // The key exists, so the default of true does not apply, and the 4 stored there does not
        // count as true.
        Assert.False(ADataManager.GetBool("LEVEL", defaultValue: true));
        // Text stored under a key is no integer, so the caller's default is returned.
        Assert.Equal(7, ADataManager.GetInt("PSEUDO", 7));
    }

    [Fact]
    public void A_change_is_written_by_a_timer_that_later_changes_do_not_put_off()
    {
        var timer = new HandTimer();
        using var save = new PreferenceFile(new DataFiles(_folder.Path, _ => { }), timer);

        save.SetInt("LEVEL1", 2);
        save.SetInt("LEVEL1", 3);
        Assert.False(File.Exists(_folder["prefs.json"]));
        // The second change finds the timer already set and leaves it, so steady changes cannot
        // keep postponing the write.
        Assert.Equal(1, timer.TimesSet);
        timer.Fire();
        Assert.Equal(3, SavedLevel());

        save.SetInt("LEVEL1", 4);
        // Once the timer has fired, the next change sets it again.
        Assert.Equal(2, timer.TimesSet);
    }

    [Fact]
    public void Going_to_the_background_saves_at_once()
    {
        using var run = Launch();
        ADataManager.SetInt("LEVEL", 9);

        run.World.SetPaused(true);

        // The run is still open here, so the write came from the pause and not from closing.
        Assert.Equal(9, SavedLevel());
    }

    /// <summary>
    /// The cases go from text that is no JSON, through values of the wrong type and missing
    /// sections, to three sections that are all empty. That last one is well formed, yet holds
    /// nothing and counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"int": {"LEVEL1": 4""")]
    [InlineData("""{"int": {"LEVEL1": "four"}}""")]
    [InlineData("""{"text": {"LANGUAGE1": null}}""")]
    [InlineData("""{"text": {"LANGUAGE1": "\ud800"}}""")]
    [InlineData("""{"LEVEL1": 4}""")]
    [InlineData("{}")]
    [InlineData("""{"int": {"LEVEL1": 4}, "float": {}}""")]
    [InlineData("""{"int": {}, "float": {}, "text": {}}""")]
    public void A_damaged_save_is_kept_aside_and_the_last_good_one_is_used(string damaged)
    {
        // Closing this launch leaves the good copy that the next one falls back on.
        using (Launch())
            ADataManager.SetInt("LEVEL", 12);
        _folder.Write("prefs.json", damaged);

        using var run = Launch();

        Assert.Equal(12, ADataManager.GetInt("LEVEL"));
        // The restored values are back in prefs.json during the launch itself, without waiting for
        // a change.
        Assert.Equal(12, SavedLevel());
        Assert.Equal(damaged, File.ReadAllText(_folder["prefs.damaged-1.json"]));
        Assert.Contains("last good copy", NoticeOf(run));
    }

    [Theory]
    [MemberData(nameof(Impostors.Kinds), MemberType = typeof(Impostors))]
    public async Task What_is_no_save_in_its_place_is_moved_aside_unopened_and_the_last_good_one_is_used(
        string thing,
        FileKind kind
    )
    {
        using (var first = new PreferenceFile(new DataFiles(_folder.Path, _ => { })))
            first.SetInt("LEVEL1", 12);
        File.Delete(_folder["prefs.json"]);
        // The content is a valid save with level 99, so a result of 12 proves that it was not
        // used, even where the thing could be read.
        Impostors.Put(
            thing,
            _folder["prefs.json"],
            """{"int": {"LEVEL1": 99}, "float": {}, "text": {}}""",
            PreferenceFile.MostBytes
        );

        // Opening a pipe would wait for ever for something to write to it.
        using var save = await Task.Run(() => new PreferenceFile(new DataFiles(_folder.Path, _ => { })))
            .WaitAsync(TimeSpan.FromSeconds(20));

        // The trouble is Restored, not Lost, because the spare copy supplied the 12.
        Assert.Equal((12, SaveTrouble.Restored), (save.GetInt("LEVEL1"), save.Trouble));
        Assert.Equal(12, SavedLevel());
        Assert.Equal(kind, FileKinds.Of(_folder["prefs.damaged-1.json"]));
    }

    [Fact]
    public void A_damaged_save_with_no_good_copy_is_moved_aside_and_the_game_starts_afresh()
    {
        // Nothing was launched here before, so there is no spare copy to fall back on.
        _folder.Write("prefs.json", "{}");

        using (var run = Launch())
        {
            Assert.Contains("starts afresh", NoticeOf(run));
            Assert.Equal("{}", File.ReadAllText(_folder["prefs.damaged-1.json"]));
        }

        using var next = Launch();
        // The loss is told once: the next launch finds nothing wrong.
        Assert.Null(NoticeOf(next));
    }

    [Fact]
    public void The_save_of_a_fresh_start_in_a_chosen_group_is_read()
    {
        // Two sections are empty, but one text value is enough to tell this from the wholly empty
        // save that counts as damaged.
        _folder.Write("prefs.json", """{"int": {}, "float": {}, "text": {"QV_PLAYER_SAMPLE1": "2-blue"}}""");

        using var run = Launch();

        Assert.Equal("2-blue", ADataManager.GetString("QV_PLAYER_SAMPLE"));
        Assert.Null(NoticeOf(run));
    }

    [Fact]
    public void A_link_to_a_save_elsewhere_is_read_and_written_through_and_stays_a_link()
    {
        using var elsewhere = new TempFolder();
        var theirs = elsewhere.Write("mine.json", """{"int": {"LEVEL1": 7}, "float": {}, "text": {}}""");
        File.CreateSymbolicLink(_folder["prefs.json"], theirs);

        using (var save = new PreferenceFile(new DataFiles(_folder.Path, _ => { })))
        {
            Assert.Equal((7, SaveTrouble.None), (save.GetInt("LEVEL1"), save.Trouble));
            save.SetInt("LEVEL1", 8);
        }

        // SavedLevel reads through the link, so the 8 is in the file elsewhere. Replacing the link
        // with a new file would have changed the kind.
        Assert.Equal((FileKind.Link, 8), (FileKinds.Of(_folder["prefs.json"]), SavedLevel()));
        // The spare copy is written in the data folder, beside the link and not beside its target.
        Assert.Equal(
            8,
            (int)JsonNode.Parse(File.ReadAllText(_folder["prefs.spare.json"]))!["int"]!["LEVEL1"]!
        );
    }

    [Fact]
    public void A_second_copy_plays_from_the_save_but_never_writes_it_and_says_so()
    {
        // Stays open for the whole test, which is what makes the launch below the second copy.
        using var first = new PreferenceFile(new DataFiles(_folder.Path, _ => { }));
        first.SetInt("LEVEL1", 5);
        first.Save();

        using (var second = Launch())
        {
            first.SetInt("LEVEL1", 6);
            first.Save();
            // The second copy goes on with the 5 it read at launch and does not follow the first
            // one's later writes.
            Assert.Equal(5, ADataManager.GetInt("LEVEL"));
            Assert.Contains("already open", NoticeOf(second));
            second.Tap(second.World.All<SaveNotice>()[0].card.Node);
            // NoticeOf runs another frame, so this also shows that a closed card stays closed
            // while the trouble lasts.
            Assert.Null(NoticeOf(second));
        }

        // Checked after the second copy has closed, since a write on closing would have put the 5
        // back.
        Assert.Equal(6, SavedLevel());
    }

    [Fact]
    public void A_write_that_fails_leaves_the_save_whole_and_is_tried_again()
    {
        var timer = new HandTimer();
        using var save = new PreferenceFile(new DataFiles(_folder.Path, _ => { }), timer);
        save.SetInt("LEVEL1", 2);
        timer.Fire();
        // A folder under the draft's name makes the write fail before prefs.json is touched.
        var inTheWay = Directory.CreateDirectory(_folder["prefs.json.new"]);

        save.SetInt("LEVEL1", 3);
        timer.Fire();
        // The timer was set once for each of the two changes and a third time by the failure, to
        // try again.
        Assert.Equal((2, SaveTrouble.Unwritable, 3), (SavedLevel(), save.Trouble, timer.TimesSet));

        inTheWay.Delete();
        timer.Fire();
        // The retry needs no new change: firing the timer writes the waiting 3 and clears the
        // trouble.
        Assert.Equal((3, SaveTrouble.None), (SavedLevel(), save.Trouble));
    }

    /// <summary>
    /// A draft that cannot be finished leaves the old level 2 and is reported. A spare that cannot
    /// be replaced does not hold back the save itself, so level 3 is written and no trouble is
    /// told.
    /// </summary>
    [Theory]
    [InlineData("a full disk", 2, SaveTrouble.Unwritable)]
    [InlineData("a folder where the spare goes", 3, SaveTrouble.None)]
    public void A_write_that_fails_leaves_no_draft_behind(string trouble, int savedLevel, SaveTrouble told)
    {
        var timer = new HandTimer();
        using var save = new PreferenceFile(new DataFiles(_folder.Path, _ => { }), timer);
        save.SetInt("LEVEL1", 2);
        timer.Fire();

        // A device that is always full stands for the disk: the draft is made, and its bytes do not fit.
        if (trouble == "a full disk")
            File.CreateSymbolicLink(_folder["prefs.json.new"], "/dev/full");
        else
        {
            // The spare from the first write has to go before a folder can take its name.
            File.Delete(_folder["prefs.spare.json"]);
            Directory.CreateDirectory(_folder["prefs.spare.json"]);
        }
        save.SetInt("LEVEL1", 3);
        timer.Fire();

        Assert.Equal((savedLevel, told), (SavedLevel(), save.Trouble));
        // Looks at all entries and not just regular files, so a leftover link or folder would be
        // found too.
        Assert.DoesNotContain(
            Directory.EnumerateFileSystemEntries(_folder.Path),
            entry => entry.EndsWith(".new", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_save_that_cannot_be_opened_just_now_is_not_overwritten()
    {
        _folder.Write("prefs.json", """{"int": {"LEVEL1": 12}, "float": {}, "text": {}}""");
        // FileShare.None keeps the launch from opening the save, as a program copying it might.
        var backupTool = File.Open(_folder["prefs.json"], FileMode.Open, FileAccess.Read, FileShare.None);

        using (var run = Launch())
        {
            // Released while the run is still open, so closing it could overwrite the save. The 12
            // below shows that it does not.
            backupTool.Dispose();
            Assert.Contains("not being saved", NoticeOf(run));
        }

        Assert.Equal(12, SavedLevel());
    }

    [Fact]
    public void Deleting_the_save_starts_afresh()
    {
        using (Launch())
            ADataManager.SetInt("LEVEL", 12);
        // Only prefs.json is deleted. A missing save is taken as a wish to start anew, so the
        // spare copy is not brought back, as it would be for a damaged one.
        File.Delete(_folder["prefs.json"]);

        using var run = Launch();

        Assert.False(ADataManager.HasKey("LEVEL"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_warns_once_and_play_goes_on()
    {
        // No folder can be made beneath a regular file, so each attempt to write fails.
        var underAFile = Path.Combine(_folder.Write("file", ""), "data");
        var warnings = 0;
        void Count(LogLevel level, string line) => warnings += line.StartsWith("Cannot write") ? 1 : 0;
        Log.Written += Count;
        using (var run = new ServicesRun(new() { DataFolder = underAFile }))
        {
            run.Step();
            ADataManager.SetInt("LEVEL", 2);
            ADataManager.ForceSave();
            // Values are served from memory, so play goes on with what could not be saved.
            Assert.Equal(2, ADataManager.GetInt("LEVEL"));
            Assert.Contains("not being saved", NoticeOf(run));
        }
        // Comes after the run has closed, so that a warning from a last write on closing is
        // counted too.
        Log.Written -= Count;

        Assert.Equal(1, warnings);
    }

    [Fact]
    public void The_journal_stays_bounded_and_never_holds_the_attribution_key()
    {
        const string Secret = "ABCDEFGH12345678ABCDEFGH12345678";
        using var run = new ServicesRun(
            new()
            {
                DataFolder = _folder.Path,
                Settings = new() { attributionApiKey = Secret },
            }
        );
        run.Step();
        // The journal tells whether a key was given, not what it is.
        Assert.Contains("has_key\":true", File.ReadAllText(_folder["events.jsonl"]));
        Assert.DoesNotContain(Secret, File.ReadAllText(_folder["events.jsonl"]) + string.Concat(run.Lines));

        // A hundred entries of 10,000 characters add about a million, enough to put the bound to
        // the test.
        for (var i = 0; i < 100; i++)
            run.Journal.Write("test", $"{i}", new() { ["padding"] = new string('x', 10_000) });

        // The saves are written beside it on their own thread, through files that come and go.
        Assert.All(
            Directory.GetFiles(_folder.Path).Select(file => new FileInfo(file)).Where(file => file.Exists),
            file => Assert.True(file.Length <= Journal.MostBytes, file.Name)
        );
        // The bound is kept at the expense of older entries: the newest is still there and whole.
        Assert.Equal("99", (string?)JsonNode.Parse(File.ReadLines(_folder["events.jsonl"]).Last())!["event"]);
    }

    [Fact]
    public void A_journal_line_cut_short_by_a_full_disk_leaves_the_next_lines_whole()
    {
        // The fragment has no line break, so the journal must end that line before adding its own,
        // or the first entry would be glued to it.
        _folder.Write("events.jsonl", "{\"time\":\"2");
        var journal = new Journal(TimeProvider.System, new DataFiles(_folder.Path, _ => { }));

        journal.Write("test", "first");
        journal.Write("test", "second");

        var lines = File.ReadAllLines(_folder["events.jsonl"]);
        // The first line is the fragment itself, which stays in the file and is skipped here.
        Assert.Equal(["first", "second"], lines[1..].Select(line => (string?)JsonNode.Parse(line)!["event"]));
    }

    /// <summary>
    /// Runs a frame first, because the notice looks at the trouble only in OnFrame. Null means that
    /// the card is hidden, whatever its text.
    /// </summary>
    private static string? NoticeOf(ServicesRun run)
    {
        run.Step();
        var notice = run.World.All<SaveNotice>()[0];
        return notice.card.Node.IsActive ? notice.message.Text : null;
    }

    private ServicesRun Launch() => new(new() { DataFolder = _folder.Path });

    /// <summary>
    /// Reads the disk and not the running store, under the key's name in the file. It throws when
    /// the save or the level is missing, which fails the test.
    /// </summary>
    private int SavedLevel() =>
        (int)JsonNode.Parse(File.ReadAllText(_folder["prefs.json"]))!["int"]!["LEVEL1"]!;

    /// <summary>
    /// Stands in for both the clock and the timer it hands out, so a test decides when a write is
    /// due.
    /// </summary>
    private sealed class HandTimer : TimeProvider, System.Threading.ITimer
    {
        /// <summary>
        /// Null until CreateTimer has been called, so a PreferenceFile has to be built with this
        /// timer before a test fires it.
        /// </summary>
        public Action Fire { get; private set; } = null!;
        public int TimesSet { get; private set; }

        public override System.Threading.ITimer CreateTimer(
            System.Threading.TimerCallback callback,
            object? state,
            TimeSpan dueTime,
            TimeSpan period
        )
        {
            Fire = () => callback(state);
            return this;
        }

        /// <summary>
        /// Counts the request and ignores the times. The count is above zero after the increment,
        /// so the answer is true, as for a timer that was set.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period) => ++TimesSet > 0;

        public void Dispose() { }

        public ValueTask DisposeAsync() => default;
    }
}
