/*
 * Builds the `atlas` command, which plays each chosen map in a game run of its own and collects
 * one snapshot per map on a contact sheet. The sheet is saved once, after the last map, so a map
 * that fails to start ends the command without one.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class AtlasCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("out.png") { Description = "Where to save the sheet." };
        var maps = SolveCommand.MapsArgument();
        var size = LaunchOptions.SizeOption("The size of each picture, 216x384 unless given.");

        var command = new Command(
            "atlas",
            "Save the first frames of maps side by side, a row of levels to a line."
        )
        {
            output,
            maps,
            size,
        };
        command.SetAction(given =>
        {
            using var snapshots = new Snapshots();
            using var sheet = new ContactSheet();
            var pixels = given.GetValue(size) ?? new(216, 384);
            foreach (var map in SolveCommand.Chosen(given.GetValue(maps)))
            {
                using var run = GameRun.Playing(map);
                run.World.ScreenSize = new Vector2(pixels.Width, pixels.Height);
                // Gives the level one second at the new screen size before its picture is taken.
                run.Run(1);
                sheet.Add(snapshots.Take(run.World));
            }
            sheet.Save(given.GetRequiredValue(output), columns: 7);
        });
        return command;
    }
}
