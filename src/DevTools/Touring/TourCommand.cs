/*
 * Builds the "tour" command, which runs the listed trips one after another and saves their
 * pictures in a folder. The options are checked while the command line is parsed; the action then
 * makes one Tour and hands it each chosen trip. Tour.Make returns the failures as text, which the
 * tally counts, and the tally's result becomes the exit code.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class TourCommand
{
    /// <summary>Each starts a game of its own and presses its way to some screens.</summary>
    private static readonly Action<Tour>[] Trips =
    [
        LevelTrips.FirstLevel,
        LevelTrips.Tutorials,
        LevelTrips.Losing,
        LevelTrips.LevelList,
        BonusTrips.Offer,
        BonusTrips.EveryBonus,
        BonusTrips.Switches,
        SkinTrips.Room,
        SkinTrips.EverySkin,
        SkinTrips.Offer,
        SkinTrips.FindingAPiece,
        SkinTrips.Jigsaws,
        CalendarTrips.Days,
        CalendarTrips.Arenas,
        ServiceTrips.Settings,
        ServiceTrips.Rating,
        ServiceTrips.Developer,
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where to save the pictures." };
        var language = new Option<string>("--lang")
        {
            Description = "The language, such as DE.",
            HelpName = "CODE",
            DefaultValueFactory = _ => "EN",
        };
        // The code is compared in capitals with the names of the content files in I18n folders, so
        // "de" is accepted where there is a file DE. Tour puts it in lower case for the platform.
        language.Validators.Add(result =>
        {
            var code = result.GetValueOrDefault<string>().ToUpperInvariant();
            if (!GameRun.Content.Files.Any(file => file.Folder.EndsWith("I18n") && file.Name == code))
                result.AddError($"The game has no language '{code}'.");
        });
        var size = LaunchOptions.SizeOption("The size of the pictures, 540x960 unless given.");
        var only = new Option<string>("--only")
        {
            Description = "Make only the trips with this in their name.",
            HelpName = "TEXT",
            DefaultValueFactory = _ => "",
        };

        var command = new Command("tour", "Save a picture of every screen.") { folder, language, size, only };
        command.SetAction(given =>
        {
            var tally = new Tally(Console.Out);
            var pixels = given.GetValue(size) is { } set ? new Vector2(set.Width, set.Height) : new(540, 960);
            // One tour serves all the trips. Make quits the game after each, and turns the
            // expected kinds of failure into messages, so that the next trip still runs.
            using var tour = new Tour(
                given.GetRequiredValue(folder),
                given.GetRequiredValue(language),
                pixels
            );
            foreach (var trip in Trips)
            {
                // The text is sought in "Class.Method", whatever its case: "offer" makes both
                // BonusTrips.Offer and SkinTrips.Offer, "skintrips.offer" just the second.
                if (
                    Tour.NameOf(trip)
                        .Contains(given.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase)
                )
                    tally.Count(tour.Make(trip));
            }
            return tally.Finish();
        });
        return command;
    }
}
