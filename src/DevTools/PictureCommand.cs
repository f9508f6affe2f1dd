using System.CommandLine;
using Limber.Desktop;
using Limber.Services;

namespace Limber.DevTools;

public static class PictureCommand
{
    private static readonly Vector3 UsualEye = new(0, 6, -40);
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
                if (given.GetValue(size) is { } pixels)
                    host.World.ScreenSize = new Vector2(pixels.Width, pixels.Height);
                host.World.Markers.Enabled = given.GetValue(markers);
                Stage(host.World, given.GetRequiredValue(template), given.GetValue(close));
                host.Step();
                host.Run(given.GetValue(after));
                snapshots.Save(host.World, given.GetRequiredValue(output));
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
                return Complain([failure.Message]);
            }
        });
        return command;
    }

    private static void Stage(World world, string name, float closeUp)
    {
        var template = world.Content.Load<Node>(name);
        if (template.GetInTree<Camera>() is not null)
        {
            world.Scenes.Load(template);
            return;
        }
        var camera = Node.Create("Camera").Add<Camera>();
        camera.ClearColor = Paper;
        camera.Node.Position = UsualEye;
        if (closeUp > 0)
        {
            camera.Node.Position = template.Position with { Z = UsualEye.Z };
            camera.ViewSize = new Vector2(closeUp);
        }
        template.Spawn();
    }

    private static int Complain(string[] errors)
    {
        foreach (var error in errors.Distinct())
            Console.Error.WriteLine(error);
        return Math.Sign(errors.Length);
    }
}
