/*
 * Runs the content check over small made-up content folders and compares what it reports. Check
 * writes the given files to a temporary folder, runs CheckCommand on it and returns the printed
 * lines, with the tally last. HudCheck is called directly instead, on a Tally that writes to a
 * string, and Finish turns that into the same kind of lines. Wordy is a component that exists for
 * the language test, to ask for texts from code and from content.
 */
using Limber.DevTools;
using Limber.Services;

namespace Limber.Tests;

public class CheckTests
{
    /// <summary>
    /// The test assembly is included so that content here can name components declared in the
    /// tests, such as Wordy.
    /// </summary>
    private static readonly ContentTypes Types = new(typeof(Boot).Assembly, typeof(CheckTests).Assembly);

    /// <summary>
    /// Base lacks its friend. A map that uses it and fills the friend in clears both files; one
    /// that uses it without doing so takes the blame itself, as Map/Base. Base is judged alone when
    /// no map uses it, and also when a value names it, as friend and later do in the last two rows,
    /// even though the same map uses it properly.
    /// </summary>
    [Theory]
    [InlineData("children: [{ use: Base, Needy: { friend: $. } }]", "2 passed, 0 failed")]
    [InlineData(
        "children: [{ use: Base }]",
        "Map.yaml: Needy on Map/Base: expected a value for 'friend'",
        "1 passed, 1 failed"
    )]
    [InlineData(
        "name: Unrelated",
        "Base.yaml: Needy on Base: expected a value for 'friend'",
        "1 passed, 1 failed"
    )]
    [InlineData(
        "{ use: Base, Needy: { friend: Base } }",
        "Base.yaml: Needy on Base: expected a value for 'friend'",
        "1 passed, 1 failed"
    )]
    [InlineData(
        "{ use: Base, Needy: { friend: $. }, Holder: { later: Base } }",
        "Base.yaml: Needy on Base: expected a value for 'friend'",
        "1 passed, 1 failed"
    )]
    public void A_base_is_judged_where_it_is_used_unless_it_can_be_spawned_itself(
        string map,
        params string[] report
    ) => Assert.Equal(report, Check(("Base.yaml", "Needy: {}"), ("Map.yaml", map)));

    [Theory]
    [InlineData("A.yaml", "Holder: { later: Gone }", "A.yaml:1: unknown template 'Gone'")]
    [InlineData(
        "A.yaml",
        "{ type: AssetDictionnary, references: [[x]] }",
        "A.yaml: AssetDictionnary, in references: expected a value for 'reference'"
    )]
    [InlineData(
        "A.yaml",
        "Animator: { graph: { states: { S: { tracks: [{ path: Arm, turn: [[0, 1]] }] } } } }",
        "A.yaml: Animator on A: expected a child 'Arm'"
    )]
    [InlineData(
        "A.yaml",
        "Animator: { graph: { states: { S: { events: [[0, Bang]] } } } }",
        "A.yaml: Animator on A: expected a component with a method Bang()"
    )]
    [InlineData(
        "A.yaml",
        "Animator: { graph: { states: { S: { tracks: [{ member: Animator.speed, flags: [[0, true]] }] } } } }",
        "A.yaml: Animator on A: expected a public Boolean"
    )]
    [InlineData("A.svg", "<svg", "A.svg: ")]
    [InlineData("A.odd", "?", "A.odd: no reader knows this kind")]
    [InlineData("A.png", "PNG", "A.png: the file cannot be read: ")]
    [InlineData(
        "A.yaml",
        "Map: { tutorialName: Nowhere }",
        "A.yaml:1: unknown tutorial 'Nowhere'; there are none"
    )]
    [InlineData("vocabulary.yaml", "type: Vocabulary\ntags: 3", "vocabulary.yaml:2: expected a list")]
    public void A_fault_is_named_and_fails_the_run(string path, string text, string fault)
    {
        var report = Check((path, text));
        // Only the start is compared, because some rows stop where the reader's own message
        // begins. The next assertion allows nothing but the tally after it, so one mistake must
        // give one fault.
        Assert.StartsWith(fault, report[0]);
        Assert.Equal(["0 passed, 1 failed"], report[1..]);
    }

    /// <summary>Its size is read from its first line, so only drawing it finds the rest wanting.</summary>
    [Theory]
    [InlineData("<rect width='4' heigh", "A.svg: Unexpected end of file")]
    [InlineData("<rect width='4' height='3'/>", "A.svg: Unexpected end of file")]
    [InlineData("<use href='B.svg#b'/></svg>", "A.svg: left out what it names outside itself: B.svg#b")]
    public void A_picture_that_does_not_draw_whole_and_alone_is_named(string rest, string fault)
    {
        // The opening tag is sound in every row, so A.svg passes as a file and fails when it is
        // drawn. B.svg passes both times, which makes three passes from two files.
        var report = Check(
            ("A.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 3'>\n{rest}"),
            ("B.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 3'><rect id='b'/></svg>")
        );
        Assert.StartsWith(fault, report[0]);
        Assert.Equal(["3 passed, 1 failed"], report[1..]);
    }

    [Fact]
    public void A_listed_map_that_does_not_read_is_named_and_the_list_and_the_other_files_still_pass()
    {
        var report = Check(
            ("Levels.yaml", "type: DataLevels\naddrMaps: [{ reference: Broken }, { reference: Fine }]"),
            ("Broken.yaml", "name: Broken\nat: [1"),
            ("Fine.yaml", "name: Fine")
        );
        Assert.StartsWith("Broken.yaml:3: this is not valid YAML", report[0]);
        Assert.Equal("2 passed, 1 failed", report[^1]);
    }

    [Fact]
    public void A_listed_map_that_does_not_read_leaves_the_others_to_be_searched_for_elements()
    {
        var report = Check(
            ("DataLevels.yaml", "type: DataLevels\naddrMaps: [{ reference: Broken }, { reference: Fine }]"),
            ("Broken.yaml", "name: Broken\nat: [1"),
            ("Fine.yaml", "Lever: {}")
        );
        // The line about Crank shows that the search for unused elements did run. Lever is used
        // only in Fine, so it goes unmentioned only if Fine was searched in spite of Broken.
        Assert.Contains("no map uses Crank", report);
        Assert.DoesNotContain("no map uses Lever", report);
    }

    [Fact]
    public void A_map_whose_play_cannot_be_checked_is_a_fault_and_the_next_is_checked_all_the_same()
    {
        // Both names are missing on purpose: the second message can appear only if the first
        // failure was put in the tally and did not end the run.
        var output = new StringWriter();
        var tally = new Tally(output);
        HudCheck.Run(["no-such-map", "nor-this"], seed: 1, tally);
        Assert.Equal(
            [
                "There is no Node called 'no-such-map' in the content.",
                "There is no Node called 'nor-this' in the content.",
                "0 passed, 2 failed",
            ],
            Finish(tally, output)
        );
    }

    [Fact]
    public void Every_language_needs_a_flag_and_every_text_that_is_asked_for()
    {
        // French goes wrong in a different way for each expected line. "Hello" is there but empty,
        // which counts as no text; "Bye" is missing and sits in a nested line of Wordy; "Oops" is
        // asked for by a constant in code; "Spare" is known only from the English table in
        // I18nBase; "Jour" has dropped the slot {0}.
        var report = Check(
            (
                "Menu.yaml",
                """{ Label: { text: Hello }, I18nElement: {}, Wordy: { lines: [{ text: Bye }] } }"""
            ),
            (
                "resources/I18n/EN.json",
                """{ "Hello": "Hello", "Bye": "Bye", "Oops": "Oops", "~name": "English" }"""
            ),
            ("resources/I18nBase/EN.json", """{ "Day {0}": "Day {0}", "Spare": "Spare" }"""),
            ("resources/I18n/FR.json", """{ "Hello": "", "Day {0}": "Jour", "~name": "Français" }"""),
            (
                "resources/Sprites/I18n/EN.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 3"/>"""
            )
        );

        // The game's own code asks for keys too, which these tables know nothing of.
        Assert.ProperSuperset(
            new HashSet<string>
            {
                "FR: expected a flag in Sprites/I18n",
                "FR: no text for \"Oops\", which is in Wordy",
                "FR: no text for \"Hello\", which is in Menu.yaml",
                "FR: no text for \"Bye\", which is in Menu.yaml",
                "FR: no text for \"Spare\", which is in EN",
                "FR: \"Jour\" does not have the slots of \"Day {0}\"",
            },
            report.ToHashSet()
        );
        // English has both texts of the menu, so no fault of its own may point there.
        Assert.DoesNotContain(report, line => line.StartsWith("EN") && line.Contains("Menu.yaml"));
    }

    /// <summary>
    /// The home menu offers three bonuses, yet LongArms is not flagged even on the bare map.
    /// Excluding a bonus silences its warning. The third row excludes only IronSkin, so Rock, a
    /// Monster, must be enough for WeaponHands. In the last row Rock is not placed, only named by a
    /// Holder.
    /// </summary>
    [Theory]
    [InlineData("Map: {}", "WeaponHands, IronSkin")]
    [InlineData("Map: { excludedBonus: [IronSkin, WeaponHands] }", "")]
    [InlineData("Map: { excludedBonus: [IronSkin] }\nchildren: [{ use: Rock }]", "")]
    [InlineData("Map: {}\nchildren: [{ Obstacle: {} }, { Holder: { target: Rock } }]", "")]
    public void A_map_may_offer_a_bonus_only_where_it_acts_on_something(string map, string flagged)
    {
        var report = Check(
            ("data/DataLevels.yaml", "type: DataLevels\naddrMaps: [{ reference: plain }]"),
            ("maps/plain.yaml", map),
            ("templates/Rock.yaml", "Monster: {}"),
            (
                "templates/MenuHome.yaml",
                "children: [{ BonusActivation: { bonus: WeaponHands } }, { BonusActivation: { bonus: IronSkin } }, "
                    + "{ BonusActivation: { bonus: LongArms } }]"
            )
        );

        // Keeps the bonus name alone: what stands between the fixed opening and the first comma.
        // The order is that of the report, which the expected strings rely on.
        var offered = report
            .Where(line => line.StartsWith("plain: the offer may hold "))
            .Select(line => line["plain: the offer may hold ".Length..].Split(',')[0]);
        Assert.Equal(flagged, string.Join(", ", offered));
    }

    public sealed class Wordy : Component
    {
        /// <summary>
        /// The check reads this constant from the type, so "Oops" is needed though no file mentions
        /// it, and the fault names Wordy as its place.
        /// </summary>
        [TextKey]
        public const string Complaint = "Oops";

        /// <summary>
        /// The key lies inside an array of objects, so the check must go down into the values to
        /// find it; the fault then names the file that holds the text.
        /// </summary>
        public Line[] lines = [];

        public sealed class Line
        {
            [TextKey]
            public string text = "";
        }
    }

    /// <summary>
    /// Call it last, since finishing the tally writes the closing line. Trimming drops the final
    /// line break, which would otherwise split off an empty line.
    /// </summary>
    private static string[] Finish(Tally tally, StringWriter output)
    {
        tally.Finish();
        return output.ToString().TrimEnd().Split(Environment.NewLine);
    }

    private static string[] Check(params (string Path, string Text)[] files)
    {
        using var folder = new TempFolder();
        foreach (var (path, text) in files)
            folder.Write(path, text);
        var output = new StringWriter();
        var exitCode = CheckCommand.Run(folder.Path, Types, output);
        var report = output.ToString().TrimEnd().Split(Environment.NewLine);
        // Every run also holds the exit code to the tally: zero exactly when nothing failed. The
        // space before the 0 matters, as "10 failed" would otherwise count as a success.
        Assert.Equal(report[^1].EndsWith(" 0 failed"), exitCode == 0);
        return report;
    }
}
