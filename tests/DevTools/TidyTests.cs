/*
 * Tidies small maps in a temporary content folder and compares the files with the expected text.
 * The constructor writes the templates that the maps build on, AssertTidied checks a map that must
 * change, and the last test checks those that must stay as they are. The folder and the collected
 * output are shared by a test's helpers, and xUnit makes a new instance for every case, so nothing
 * carries over.
 */
using Limber.DevTools;

namespace Limber.Tests;

public sealed class TidyTests : IDisposable
{
    private const string Room = """
        Map:
        children:
          - { name: Background, at: [0, 6, 1], size: [20, 20, 0.1] }
          - { name: Walls, size: [1, 1, 0.4] }
          - { name: Elements, children: [{ name: Start }] }
        """;

    private readonly TempFolder _content = new();
    private readonly StringWriter _output = new();

    public TidyTests()
    {
        _content.Write("Room.yaml", Room);
        // Its depth of 2 comes from the template, so a map that places it with two numbers only
        // must not lose it on the way.
        _content.Write("Thing.yaml", "at: [0, 0, 2]");
        // The stray becomes a fourth child beside the three groups, which makes the template
        // itself untidy.
        _content.Write("Cluttered.yaml", Room + "\n  - { name: Stray }");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Lamp moves under Elements, so the path $/Lamp/Bulb gains a step, while $key goes by id and
    /// stays. Comments travel with their entries, and Tuto keeps its place and even its odd
    /// spacing. Both kinds of line ending must survive.
    /// </summary>
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Strays_move_under_the_elements_with_their_depths_fields_comments_and_references(
        string newLine
    ) =>
        AssertTidied(
            """
            # The idea.
            use: Room
            Map: { spawnPlayer: $/Lamp/Bulb, spawnLeftHand: $key }
            children:
              # Opens the door.
              - { use: Thing, id: key, at: [1, 2] } # gold
              - { name: Elements, children: [{ name: Start, at: [0, 3, 0.5] }] }
              - name: Lamp
                turn: [0, 180, 0]
                children:
                  - { name: Bulb, at: [0, 0, -1] }
              - { name: Tuto, at: [0,0,  3] }

            """.ReplaceLineEndings(newLine),
            """
            # The idea.
            use: Room
            Map: { spawnPlayer: $/Elements/Lamp/Bulb, spawnLeftHand: $key }
            children:
              - name: Elements
                children:
                  - { name: Start, at: [0, 3, 0.5] }
                  # Opens the door.
                  - { use: Thing, id: key, at: [1, 2] } # gold
                  - name: Lamp
                    turn: [0, 180, 0]
                    children:
                      - { name: Bulb, at: [0, 0, -1] }
              - { name: Tuto, at: [0,0,  3] }

            """.ReplaceLineEndings(newLine)
        );

    /// <summary>
    /// Ledge leaves a group at [1, 0], so its own [2, 3] becomes [3, 3, 0] and it stays put in the
    /// world. The sheet's renderer goes to the new Background without its collider, and Game
    /// Elements is renamed and brought from depth 4 to 0.
    /// </summary>
    [Fact]
    public void A_grouped_background_is_split_into_backdrop_and_walls_that_stay_where_they_were() =>
        AssertTidied(
            """
            Map:
            children:
              - name: background
                at: [1, 0]
                children:
                  - { name: Sheet, BoxCollider: { friction: 0 }, SpriteRenderer: }
                  - name: Ledge
                    at: [2, 3]
                    BoxCollider:
              - { name: Game Elements, at: [0, 0, 4] }
            """,
            """
            Map:
            children:
              - { name: Elements, at: [0, 0, 0] }
              - name: Walls
                size: [1, 1, 0.4]
                children:
                  - name: Ledge
                    at: [3, 3, 0]
                    BoxCollider:
              - { name: Background, at: [0, 6, 1], size: [20, 20, 0.1], SpriteRenderer: }
            """
        );

    /// <summary>
    /// The map has no Elements of its own to move into, only the one from Room, so an entry with
    /// that name is written to hold the child.
    /// </summary>
    [Fact]
    public void A_group_that_comes_from_the_template_gets_an_entry_when_something_moves_into_it() =>
        AssertTidied(
            "use: Room\nchildren: [{ use: Thing }]\n",
            "use: Room\nchildren:\n  - name: Elements\n    children:\n      - { use: Thing }\n"
        );

    /// <summary>
    /// Only the tidy map returns 0, odd spacing and all. The others are refused with a reason: an
    /// untidy template, a comment that would be lost, no background, no such map, or broken YAML.
    /// </summary>
    [Theory]
    [InlineData("use: Room  # odd   spacing\r\nchildren: [ {name: Cube} ]", 0, "already tidy")]
    [InlineData("use: Cluttered", 1, "tidy its template")]
    [InlineData("use: Room\nchildren: [\n  # why\n  { use: Thing }]", 1, "'why' would be lost")]
    [InlineData("Map:", 1, "background")]
    [InlineData("use: Thing", 1, "no Map called 'map'")]
    [InlineData("use: [", 1, "not valid YAML")]
    public void A_map_that_is_tidy_or_cannot_be_tidied_is_not_touched(
        string map,
        int exitCode,
        string message
    )
    {
        var path = _content.Write("map.yaml", map);
        // With the time set back, even a rewrite with the same text would show.
        File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);

        Assert.Equal(exitCode, Tidy());
        Assert.Contains(message, _output.ToString());
        Assert.Equal((map, DateTime.UnixEpoch), (File.ReadAllText(path), File.GetLastWriteTimeUtc(path)));
        // Nothing may be left beside the map either, such as a half-written copy.
        Assert.Single(Directory.GetFiles(_content.Path, "map*"));
    }

    private int Tidy() => TidyCommand.Run(_content.Path, "map", _output);

    /// <summary>
    /// Tidies twice: the first run must give the expected text, and the second must find nothing
    /// left to do. The output so far serves as the message if the first run fails.
    /// </summary>
    private void AssertTidied(string before, string after)
    {
        var path = _content.Write("map.yaml", before);
        Assert.True(Tidy() == 0, _output.ToString());
        Assert.Equal(after, File.ReadAllText(path));
        Tidy();
        Assert.Contains("already tidy", _output.ToString());
    }
}
