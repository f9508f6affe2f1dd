/*
 * Checks how content files become objects: what a faulty file is told, which files are refused,
 * how templates are changed and copied, and which names can be found. Most tests write a few files
 * into a `Sandbox`, load them through `World.Content` and compare either the exception's message
 * or the resulting nodes. `Holder` is the component that the YAML fills in, with one field for
 * each sort of value under test, and `Door` is the template that the tests on copies share. A
 * template has to be loaded before it can be spawned or have a spare made ahead.
 */
namespace Limber.Tests;

public sealed class Needy : Component
{
    public required Node Friend;
}

/// <summary>Knows the thread that made it.</summary>
public sealed class Builder : Component
{
    /// <summary>
    /// The initializer runs while the component is constructed, so this tells a copy made ahead on
    /// another thread from one made by the thread that called `Spawn`.
    /// </summary>
    public int Thread { get; } = Environment.CurrentManagedThreadId;
}

/// <summary>
/// YAML names these members in lower camel case. Renaming one breaks the texts below, and some
/// expected messages too: the one for the misspelt `cont` lists `enabled, count`.
/// </summary>
public sealed class Holder : Component
{
    public int Count;
    public float Weight;
    public Node? Target;
    public Holder? Partner;
    public List<Node> Others = [];
    public AssetReference? Later;
    public Material? Paint;
    /// <summary>
    /// An interface that `Holder` does not implement, so `odd: $.` finds the object but no fitting
    /// component on it.
    /// </summary>
    public IDisposable? Odd;

    /// <summary>
    /// The value must be the name of a folder within `films`: `films/Wave/Wave0.svg` makes `Wave`
    /// valid and `Wav` an error.
    /// </summary>
    [FolderIn("films", "film")]
    public string Film = "";

    /// <summary>
    /// The setter refuses negative values by throwing, and the text of its exception has to reach
    /// the reader of the content error, together with the file and line.
    /// </summary>
    [Content]
    public int Fussy
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentException("expected no debts");
    }
}

public class ContentTests
{
    /// <summary>
    /// Shows the kinds of reference: `$end` goes by id, `$.` is the object itself, `$/End` is a
    /// path from the root, and a bare `$` is the root. `End` points back to the root, so a copy
    /// that is not rewired throughout would still reach into its template.
    /// </summary>
    private const string Door = """
        Holder: { count: 1, weight: 2, target: $end, others: [$., $/End], paint: { gloss: 1 } }
        at: [1, 2, 3]
        children: [{ name: End, id: end, at: [0, 4], Holder: { partner: $ } }]
        """;

    [Theory]
    [InlineData("children:\n  - { name: A\n  - name: B", "not valid YAML", 3)]
    [InlineData("name: A\nname: B", "Duplicate key")]
    [InlineData("name: A\nchildren: &loop [{ children: *loop }]", "expected no alias inside itself")]
    [InlineData(
        "a: &a [1, 1, 1, 1, 1, 1, 1, 1, 1, 1]\nb: &b [*a, *a, *a, *a, *a, *a, *a, *a, *a, *a]\nc: &c [*b, *b, *b, *b, *b, *b, *b, *b, *b, *b]\nd: &d [*c, *c, *c, *c, *c, *c, *c, *c, *c, *c]\ne: &e [*d, *d, *d, *d, *d, *d, *d, *d, *d, *d]\nf: [*e, *e, *e, *e, *e, *e, *e, *e, *e, *e]",
        "expected at most 100000 values, counting each alias as often as it is used",
        1
    )]
    [InlineData("# nothing", "expected exactly one object", 1)]
    [InlineData("", "expected a file with something in it, found an empty one", 1)]
    [InlineData("\n- name: A", "expected an object or an asset, found a list of 1")]
    [InlineData("name: A\nHoldr: {}", "unknown component 'Holdr'; expected one such as: Holder")]
    [InlineData("name: A\nSystem.Diagnostics.Process: {}", "unknown component")]
    [InlineData("name: A\ntype: Holder", "unknown kind of Asset 'Holder'")]
    [InlineData("Holder:\n  cont: 1", "unknown Holder field 'cont'; expected one of: enabled, count")]
    [InlineData("Holder:\n  count: 1.5", "expected a whole number, found '1.5'")]
    [InlineData("Holder:\n  weight: NaN", "expected a finite number")]
    [InlineData("Holder:\n  weight: 1,5", "expected a number, found '1,5'")]
    [InlineData("Holder:\n  fussy: -1", "expected no debts")]
    [InlineData("Holder:\n  odd: $.", "expected an object with a IDisposable")]
    [InlineData("Holder:\n  others: $.", "expected a list")]
    [InlineData("Holder:\n  target: $gate", "unknown reference '$gate'")]
    [InlineData("Holder:\n  target: $./Top", "unknown child of Bad in '$./Top'")]
    [InlineData(
        "name: A\nchildren: [{ Holder: { partner: $ } }, { Holder: {} }]",
        "expected an object with a Holder"
    )]
    [InlineData("Holder:\n  paint: { color: '#12' }", "expected #rrggbb")]
    [InlineData("Holder:\n  film: Wav", "unknown film 'Wav'; expected one of: Wave")]
    [InlineData("Holder:\n  paint: { texture: { use: Dot } }", "expected the name of a Sprite")]
    [InlineData("name: A\nat: [1, 2, 3, 4]", "expected [x, y] or [x, y, z]")]
    [InlineData("name: A\ntag: Wal", "unknown tag 'Wal'")]
    [InlineData("id: a\nchildren: [{ id: a }]", "expected an id that is not yet taken")]
    [InlineData("name: A\nuse: Dor", "unknown template 'Dor'")]
    [InlineData("name: A\nuse: Twin", "could mean a/Twin.yaml or b/Twin.yaml")]
    [InlineData("name: A\nchildren: [{ use: Bad }]", "expected no circle")]
    [InlineData(
        "Animator:\n  graph: { states: { A: { next: B } } }",
        "unknown state 'B'; expected one of: A"
    )]
    public void A_broken_file_gives_its_name_its_line_and_what_was_expected(
        string text,
        string problem,
        int line = 2
    )
    {
        // The files besides `Bad` serve single cases: the two `Twin` files make that name
        // ambiguous, `Dot` is a picture that a wrong kind of reference can name, and `Wave` is the
        // one film there is. `Bad` can also name itself, for the circle.
        using var box = new Sandbox(
            ("maps/Bad.yaml", text),
            ("a/Twin.yaml", "{}"),
            ("b/Twin.yaml", "{}"),
            ("Dot.svg", "<svg viewBox='0 0 1 1'/>"),
            ("films/Wave/Wave0.svg", "<svg viewBox='0 0 1 1'/>")
        );
        var message = Assert.Throws<ContentException>(() => box.World.Content.Load<Node>("Bad")).Message;
        // The path is given with its folder, although the file was asked for as plain `Bad`.
        Assert.StartsWith($"maps/Bad.yaml:{line}: ", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// One byte over 1 MB is reported as 1.01, so the size is rounded up; rounded to the nearest it
    /// would read as 1 MB, the very limit. The YAML message carries a line number, the other two do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(
        "Big.yaml",
        (1 << 20) + 1,
        "Big.yaml:1: expected a file of at most 1 MB, found one of 1.01 MB"
    )]
    [InlineData("Big.json", (1 << 20) + 1, "Big.json: expected a file of at most 1 MB")]
    [InlineData("Big.svg", 0, "Big.svg: expected a file with something in it")]
    public void A_file_is_measured_before_it_is_read(string path, int bytes, string problem)
    {
        // The text is nothing but `#`, which in YAML is a comment, so a complaint about the size
        // shows that the measure came before the parsing.
        using var box = new Sandbox((path, new string('#', bytes)));
        var file = Assert.Single(box.World.Content.Files);
        var reader = box.World.Content.ReaderFor(file)!;
        var message = Assert.Throws<ContentException>(() => box.World.Content.Read(file, reader)).Message;
        Assert.StartsWith(problem, message);
    }

    [Fact]
    public void A_picture_that_claims_more_pixels_than_a_picture_may_have_is_refused_before_it_is_drawn()
    {
        // A PNG's signature and header, all but the first byte, with sides of 65536.
        const string Header = "xPNG\r\n\u001a\n\0\0\0\rIHDR\0\u0001\0\0\0\u0001\0\0";
        // The data ends right after the two sides, so the size in the message can only come from
        // the header. 65536 is 16 times the 4096 allowed.
        using var box = new Sandbox(("Huge.png", Header));
        var file = Assert.Single(box.World.Content.Files);
        var reader = box.World.Content.ReaderFor(file)!;
        var message = Assert.Throws<ContentException>(() => box.World.Content.Read(file, reader)).Message;
        Assert.Contains(
            "expected a picture of at most 4096 pixels a side, found one of 65536x65536",
            message
        );
    }

    [Fact]
    public void A_reference_names_a_file_without_reading_it_so_a_broken_one_is_found_when_it_is_loaded()
    {
        using var box = new Sandbox(("List.yaml", "Holder: { later: Broken }"), ("Broken.yaml", "at: [1"));
        // Loading `List` succeeds although the file it refers to has an unclosed bracket; the
        // fault comes up only when `later.File` is read.
        var later = box.World.Content.Load<Holder>("List").Later!;
        var message = Assert.Throws<ContentException>(() => box.World.Content.Read<Node>(later.File)).Message;
        Assert.StartsWith("Broken.yaml:2: this is not valid YAML", message);
    }

    [Fact]
    public void A_use_changes_only_what_it_names_and_never_its_base()
    {
        using var box = Sandbox.With(
            """
            - use: Door
              at: [5, 6]
              Holder: { count: 7, partner: $other, others: ~ }
              children: [{ name: End, at: [0, 9] }, { name: Knob }]
            - { use: Door, name: Other, id: other }
            """,
            ("Door.yaml", Door)
        );
        var (door, other) = (box["Door"].Require<Holder>(), box["Other"].Require<Holder>());
        // `at: [5, 6]` leaves out the depth, so the 3 of the base stays, as does the weight of 2.
        // The count and the partner are replaced.
        Assert.Equal(
            (7, 2, other, new Vector3(5, 6, 3)),
            (door.Count, door.Weight, door.Partner, door.Node.Position)
        );
        // Children are matched by name: `End` changes the child that the base has, and `Knob`,
        // which has no match, is added after it.
        Assert.Equal(["End", "Knob"], door.Node.Children.Select(child => child.Name));
        // `~` is YAML's null, and for a list it means an empty one, not the two entries of the
        // base.
        Assert.Empty(door.Others);
        Assert.Equal((box["Door/End"], 9), (door.Target, door.Target!.LocalPosition.Y));
        // The second use of the same template keeps the base's 4 and 1, so the changes made for
        // the first did not reach the shared template.
        Assert.Equal((box["Other/End"], 4, 1), (other.Target, other.Target!.LocalPosition.Y, other.Count));
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_owns_its_lists_and_shares_its_assets()
    {
        using var box = new Sandbox(("Door.yaml", Door));
        var template = box.World.Content.Load<Holder>("Door");
        var copy = template.Spawn();
        var end = copy.Node.Children[0];
        // The copy's list holds the copy's nodes, while the template's list below still holds its
        // own. A shared list would fail one of the two.
        Assert.Equal([copy.Node, end], copy.Others);
        Assert.Equal([template.Node, template.Target!], template.Others);
        Assert.Same(copy, end.Require<Holder>().Partner);
        Assert.Same(template.Paint, copy.Paint);
    }

    [Fact]
    public async Task A_copy_made_ahead_is_a_copy_like_any_other_and_no_two_spawns_share_one()
    {
        using var box = new Sandbox(("Door.yaml", Door + "\nBuilder: {}"));
        var template = box.World.Content.Load<Holder>("Door");
        // With nothing made ahead, the copy is constructed by the calling thread.
        Assert.Equal(Environment.CurrentManagedThreadId, template.Spawn().Node.Require<Builder>().Thread);

        box.World.Spares.MakesAhead = true;
        // Waits until the spare exists; without that the first `Spawn` could find none and
        // construct its copy here.
        await template.KeepSpare();
        var (first, second) = (template.Spawn(), template.Spawn());
        Assert.NotEqual(Environment.CurrentManagedThreadId, first.Node.Require<Builder>().Thread);
        Assert.NotSame(first.Node, second.Node);
        foreach (var copy in new[] { first, second })
        {
            var end = copy.Node.Children[0];
            Assert.Equal([copy.Node, end], copy.Others);
            Assert.Same(copy, end.Require<Holder>().Partner);
            Assert.Same(template.Paint, copy.Paint);
            // A copy constructed on another thread must still be running once it has been spawned.
            Assert.True(copy.IsRunning);
        }
        Assert.Equal([template.Node, template.Target!], template.Others);
    }

    [Fact]
    public async Task A_copy_made_ahead_goes_with_its_template_when_that_is_released()
    {
        using var box = new Sandbox(("Door.yaml", Door));
        box.World.Spares.MakesAhead = true;
        var loading = box.World.Assets.Load<Node>("Door");
        // The load is answered within a frame, so `Result` is filled in only after this step.
        box.Step();
        await loading.Result!.KeepSpare();
        Assert.Equal(1, box.World.Spares.Count);

        box.World.Assets.Release(loading);
        Assert.Equal(0, box.World.Spares.Count);
    }

    [Fact]
    public void No_name_leads_out_of_the_content_folder()
    {
        using var folder = new TempFolder();
        // Lies beside the content folder, not in it. The two links made below lead from inside to
        // a file and a folder outside.
        var secret = folder.Write("secret.txt", "hush");
        folder.Write("content/inside.txt", "hello");
        File.CreateSymbolicLink(folder["content/link.txt"], secret);
        Directory.CreateSymbolicLink(
            folder["content/up"],
            Directory.CreateDirectory(folder["outside"]).FullName
        );
        folder.Write("outside/secret.txt", "hush");

        var content = new ContentLibrary(folder["content"], new ContentTypes());
        // Shows that the lookup works at all, so that the nulls below do mean a refusal.
        Assert.NotNull(content.Find<TextAsset>("inside"));
        // In turn: a relative path upwards, an absolute path, a bare name, a linked file and a
        // path through a linked folder. The bare name would match `up/secret.txt` if the search
        // for files followed that link.
        string[] escapes = ["../secret", folder["secret"], "secret", "link", "up/secret"];
        Assert.All(escapes, name => Assert.Null(content.Find<TextAsset>(name)));
    }
}
