/*
 * Checks loading by key, label, instance and scene on top of the world's assets, with a small set
 * of in-memory files. The dictionary turns keys into files: good is Room and bad is Ruin, whose
 * second line is invalid. Loads are answered through callbacks, the first one only after a Step,
 * so the tests ask, step and then look at the gathered answers. HandleCount shows whether
 * everything that was taken has been given back.
 */
using Limber.Core;

namespace Limber.Tests;

public sealed class AssetsLoaderTests : IDisposable
{
    /// <summary>
    /// Step10 is listed before step9 so that neither listing nor plain text order gives the right
    /// result, and HighJump is there because its name ends in the label Jump.
    /// </summary>
    private readonly Sandbox _box = new(
        ("List.yaml", "{ type: AssetDictionnary, references: [[good, Room], [bad, Ruin]] }"),
        ("Room.yaml", "children: [{ name: Chair }]"),
        ("Ruin.yaml", "name: Ruin\nat: high"),
        ("frames/Jump/step10.txt", "last"),
        ("frames/Jump/step9.txt", "first"),
        ("frames/HighJump/step1.txt", "other")
    );

    private readonly AssetDictionnary _list;
    private readonly AssetsLoader _loader;
    private readonly List<(Node? Result, LoadStatus Status)> _answers = [];

    public AssetsLoaderTests()
    {
        _list = _box.World.Content.Load<AssetDictionnary>("List");
        _loader = new AssetsLoader(_list.get);
    }

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_key_is_answered_a_frame_later_then_at_once_until_one_release_frees_it()
    {
        Ask("good");
        Ask("good");
        Assert.Empty(_answers);
        _box.Step();
        // The file is loaded by now, so this third request is answered without a frame. All three
        // answers are the same node and share one handle.
        Ask("good");
        Assert.Equal(3, _answers.Count);
        var (room, status) = Assert.Single(_answers.Distinct());
        Assert.Equal(("Room", LoadStatus.Succeeded, 1), (room!.Name, status, _box.World.Assets.HandleCount));

        _loader.Release("good");
        // The second release finds nothing to free and must not push the count below 0. A later
        // load then makes a new node.
        _loader.Release("good");
        Assert.Equal(0, _box.World.Assets.HandleCount);
        Assert.NotSame(room, _box.World.Content.Load<Node>("Room"));
    }

    [Fact]
    public void A_file_stays_loaded_while_any_handle_holds_it()
    {
        var other = _box.World.Assets.Load<Node>("Room");
        Ask("good");
        _box.Step();
        _loader.Dispose();
        // Disposing the loader gives back only its own handle; the other one keeps the same node
        // loaded.
        Assert.Same(other.Result, _box.World.Content.Load<Node>("Room"));
    }

    [Fact]
    public void A_broken_file_fails_with_its_line_and_is_tried_again()
    {
        // A failure is not remembered: the second attempt reads the file again and reports the
        // error afresh, and neither attempt leaves a handle behind.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Ask("bad");
            _box.Step();
            Assert.Equal(Enumerable.Repeat(((Node?)null, LoadStatus.Failed), attempt), _answers);
            Assert.StartsWith("Ruin.yaml:2: expected a number", Assert.Single(_box.TakeErrors()));
        }
        Assert.Equal(0, _box.World.Assets.HandleCount);
    }

    [Fact]
    public void A_label_gives_its_folder_in_counting_order_and_is_cached_whole()
    {
        var lists = new List<IReadOnlyList<TextAsset>>();
        _loader.LoadWithLabel<TextAsset>("Jump", (list, _) => lists.Add(list));
        _box.Step();
        _loader.LoadWithLabel<TextAsset>("Jump", (list, _) => lists.Add(list));
        Assert.Equal(["first", "last"], lists[0].Select(frame => frame.Text));
        // The second request was answered without a frame and with the very same list, not a copy.
        Assert.Same(lists[0], lists[1]);
    }

    [Fact]
    public void An_instance_appears_at_its_parent_unless_that_has_gone()
    {
        var (shelf, doomed) = (Node.Create("Shelf"), Node.Create("Doomed"));
        shelf.Position = new Vector3(1, 2, 0);
        foreach (var parent in new[] { shelf, doomed })
            _loader.Instantiate("good", parent, handle => _answers.Add((handle.Result, handle.Status)));
        // The parent goes between the request and its answer, so that instance fails with null
        // while the one for the shelf still succeeds.
        doomed.DestroyNow();
        _box.Step();
        Assert.Equal([(_box["Shelf/Room"], LoadStatus.Succeeded), (null, LoadStatus.Failed)], _answers);
        Assert.Equal(shelf.Position, _box["Shelf/Room"].Position);
    }

    [Fact]
    public void An_extra_scene_is_unloaded_once_and_a_failed_one_never()
    {
        var scenes = new SceneLoader(_list);
        var reports = new List<bool>();
        scenes.LoadScene("bad", reports.Add);
        _box.Step();
        _box.TakeErrors();
        // The failed scene never became the current one, so there is nothing to unload and this
        // call reports nothing.
        scenes.UnLoadCurrentScene(reports.Add);
        scenes.LoadScene("good", reports.Add, activateOnLoad: false);
        _box.Step();
        Assert.Empty(_box.World.Scenes.Roots);

        // A scene loaded without activation has no roots in the world until this call. Of the two
        // unloads that follow, only the first reports, which makes three reports in all.
        scenes.GetSceneInstance()!.Activate();
        var chair = _box["Chair"];
        scenes.UnLoadCurrentScene(reports.Add);
        scenes.UnLoadCurrentScene(reports.Add);
        _box.Step();
        Assert.Equal([false, true, true], reports);
        Assert.Equal((false, 0), (chair.IsAlive, _box.World.Assets.HandleCount));
    }

    private void Ask(string key) => _loader.Load<Node>(key, (node, status) => _answers.Add((node, status)));
}
