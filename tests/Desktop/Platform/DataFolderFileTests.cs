/*
 * Puts a wrong thing, or senseless text, where one of the data folder's lesser files belongs, then
 * launches the services and checks that the save still loads. WarningsOnLaunch does the launching
 * and collects the warnings that name the file. Each test has a temporary folder of its own,
 * removed by Dispose.
 */
using System.Text.Json.Nodes;
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

/// <summary>The files of the data folder beside the save, which only ever hold what can be begun anew.</summary>
public sealed class DataFolderFileTests : IDisposable
{
    /// <summary>
    /// For each file, the name it is moved aside under and content it would accept, so that a
    /// refusal is due to what the thing is and not to what it says.
    /// </summary>
    private static readonly Dictionary<string, (string Aside, string WellMade)> Files = new()
    {
        ["device-key"] = ("device-key.damaged-1", "0f8fad5b-d9cb-469f-a165-70867728950e\n"),
        ["notifications.json"] = ("notifications.damaged-1.json", """[{"id": "old", "repeat_minutes": 5}]"""),
        ["events.jsonl"] = ("events.damaged-1.jsonl", """{"event": "old"}""" + "\n"),
        ["prefs.lock"] = ("prefs.damaged-1.lock", ""),
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Pairs each of the files with each impostor.
    /// </summary>
    public static TheoryData<string, string, FileKind> Cases
    {
        get
        {
            var cases = new TheoryData<string, string, FileKind>();
            foreach (var file in Files.Keys)
            foreach (var (thing, kind) in Impostors.All)
                cases.Add(file, thing, kind);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task What_is_no_file_in_the_place_of_one_is_moved_aside_unopened_and_play_goes_on(
        string file,
        string thing,
        FileKind kind
    )
    {
        // A first launch, closed at once, leaves a save with level 12 for the later one to find.
        using (Launch())
            ADataManager.SetInt("LEVEL", 12);
        File.Delete(_folder[file]);
        Impostors.Put(thing, _folder[file], Files[file].WellMade, mostBytes: 2 * 1024 * 1024);

        // A journal that is full gives way to a new one, as every full one does; a lock is never read.
        var keptAs = (file, thing) switch
        {
            ("events.jsonl", "file too big") => Journal.OlderName,
            ("prefs.lock", "file too big") => file,
            _ => Files[file].Aside,
        };
        var (warnings, play) = await WarningsOnLaunch(file);

        // Level 12 and no trouble show that the save was neither lost nor blamed for its
        // neighbour.
        Assert.Equal((12, SaveTrouble.None), play);
        // A regular file must stand in the old place again and the impostor under the kept name.
        // For a lock that is too big both names are the same, as it stays where it is.
        Assert.Equal((FileKind.File, kind), (FileKinds.Of(_folder[file]), FileKinds.Of(_folder[keptAs])));
        // Only moving a thing aside is worth a warning; a full journal and an oversized lock pass
        // without one.
        Assert.Equal(keptAs == Files[file].Aside ? 1 : 0, warnings.Length);
    }

    [Theory]
    [InlineData("device-key")]
    [InlineData("notifications.json")]
    public async Task One_that_reads_but_makes_no_sense_is_written_anew(string file)
    {
        _folder.Write(file, "{\"nonsense");

        var (warnings, _) = await WarningsOnLaunch(file);

        Assert.Single(warnings);
        // Text that can be read but not understood is replaced on the spot, with no copy kept,
        // unlike a thing of the wrong kind.
        Assert.False(File.Exists(_folder[Files[file].Aside]));
        var text = File.ReadAllText(_folder[file]);
        Assert.True(
            file == "device-key" ? Guid.TryParse(text.Trim(), out _) : JsonNode.Parse(text) is JsonArray
        );
    }

    /// <summary>A launch on a thread of its own, since one that opened a pipe would wait for ever.</summary>
    private async Task<(string[] Warnings, (int Level, SaveTrouble Trouble) Play)> WarningsOnLaunch(
        string file
    )
    {
        var warnings = new List<string>();
        void Note(LogLevel level, string line)
        {
            // Warnings about anything else are left out, so the tests can count exactly.
            if (level == LogLevel.Warning && line.Contains(_folder[file]))
                warnings.Add(line);
        }
        Log.Written += Note;
        try
        {
            var play = await Task.Run(() =>
                {
                    // Disposed inside the task, so the run is over before the files are examined.
                    using var run = Launch();
                    run.Step();
                    return (ADataManager.GetInt("LEVEL"), run.Preferences.Trouble);
                })
                .WaitAsync(TimeSpan.FromSeconds(20));
            return ([.. warnings], play);
        }
        finally
        {
            // Log.Written is static and would otherwise go on calling Note after the test.
            Log.Written -= Note;
        }
    }

    private ServicesRun Launch() => new(new() { DataFolder = _folder.Path });
}
