/*
 * Builds the `picture` command, which runs a scene or template in a headless host and saves what
 * it shows as an image. The action creates the host, applies the screen size and markers, and lets
 * Stage put the template into the world. It then steps, runs for the requested time and takes the
 * snapshot. Complain turns logged errors or a caught failure into messages and an exit code.
 */
using System.CommandLine;
using Limber.Core;
using Limber.Desktop;
using Limber.Gameplay;
using Limber.Services;

namespace Limber.DevTools;

public static class PictureCommand
{
    private static readonly Color Paper = Color.FromBytes(0xff, 0xdd, 0xc6);

    public static Command Create()
    {
        var template = new Argument<string>("template")
        {
            Description = "The name of a scene or a template.",
        };
        var output = new Argument<string>("out.png") { Description = "Where to save the picture." };
        var size = LaunchOptions.SizeOption("The size of the picture, 540x960 unless given.");
        var after = new Option<float>("--after")
        {
            Description = "Let it run this long first.",
            HelpName = "SECONDS",
        };
        var close = new Option<float>("--close")
        {
            Description = "Show only this many units round the template's origin.",
            HelpName = "UNITS",
        };
        var markers = new Option<bool>("--markers") { Description = "Draw the editor markers." };
        var content = new Option<string>("--content")
        {
            Description = "The content folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => ContentFolder.Locate(),
        };

        var command = new Command("picture", "Save a picture of a scene or a template.")
        {
            template,
            output,
            size,
            after,
            close,
            markers,
            content,
        };
        command.SetAction(given =>
        {
            try
            {
                var library = new ContentLibrary(given.GetRequiredValue(content), Boot.Types);
                var clock = new ManualClock();
                using var host = new HeadlessHost(
                    library,
                    platform: DesktopPlatform.Create(library, clock),
                    clock: clock
                );
                QVBootstrapper.ExecuteQVManager();
                using var snapshots = new Snapshots();
                // Without --size the host keeps the screen size it started with. The size is set
                // before Stage so that the template is staged at its final dimensions.
                if (given.GetValue(size) is { } pixels)
                    host.World.ScreenSize = new Vector2(pixels.Width, pixels.Height);
                host.World.Markers.Enabled = given.GetValue(markers);
                Stage(host, given.GetRequiredValue(template), given.GetValue(close));
                host.Step();
                // Without --after this value is 0, which leaves the single step above as the
                // template's time to settle.
                host.Run(given.GetValue(after));
                snapshots.Save(host.World, given.GetRequiredValue(output));
                // Errors are collected after the save, so a run that logged some still leaves its
                // picture but exits with 1.
                return Complain(host.TakeErrors());
            }
            catch (Exception failure)
                when (failure
                        is ContentException
                            or DesktopException
                            or IOException
                            or UnauthorizedAccessException
                )
            {
                // These failures end in a plain message and exit code 1; other exceptions are not
                // caught here.
                return Complain([failure.Message]);
            }
        });
        return command;
    }

    /// <summary>
    /// Puts the template into the world in one of two ways. One that holds a camera counts as a
    /// whole scene and is loaded by itself; one without borrows the running game and its main
    /// camera.
    /// </summary>
    private static void Stage(HeadlessHost host, string name, float closeUp)
    {
        var template = host.World.Content.Load<Node>(name);
        if (template.GetInTree<Camera>() is not null)
        {
            host.World.Scenes.Load(template);
            return;
        }

        // Elements lean on the game, so it runs too, with nothing of its own to be seen.
        Boot.Start(host.World);
        // The map has to exist before it can be destroyed below, so the game runs until it has
        // one.
        host.RunUntil(() => QVBehaviour.game.map is not null);
        host.Step();
        QVBehaviour.game.DestroyCurrentMap();
        Game.disableChildren(QVBehaviour.game.Node);
        QVBehaviour.game.trash.SetActive(true);

        var camera = Camera.Main!;
        camera.ClearColor = Paper;
        // Zero, the value when --close is missing, keeps the game's own view.
        if (closeUp > 0)
        {
            // Only X and Y follow the template; the camera keeps its depth. A close-up of 4 gives
            // a view size of 4 by 4.
            camera.Node.Position = template.Position with { Z = camera.Node.Position.Z };
            camera.ViewSize = new Vector2(closeUp);
        }

        // A widget is laid out only inside a canvas, so one alone gets a canvas over the whole window.
        var isLoneWidget = template.Has<UiRect>() && template.GetInTree<Canvas>() is null;
        template.Spawn(isLoneWidget ? host.World.Content.Load<Node>("Screen").Spawn() : null);
    }

    /// <summary>
    /// Prints each distinct error once to standard error and returns the exit code.
    /// </summary>
    private static int Complain(string[] errors)
    {
        foreach (var error in errors.Distinct())
            Console.Error.WriteLine(error);
        // Sign caps the count: no errors give 0, and three give 1, the same as one.
        return Math.Sign(errors.Length);
    }
}
