/*
 * Adds the "sounds" command, which renders each recipe in turn and writes it as a WAV file named
 * after the recipe, replacing one of that name. The content folder is looked up when the command
 * runs, not when it is created.
 */
using System.CommandLine;
using Limber.Desktop;

namespace Limber.DevTools;

public static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Make the sound effects from their recipes.");
        command.SetAction(_ =>
            WriteAll(Path.Combine(ContentFolder.Locate(), "resources", "Sounds", "Effects"))
        );
        return command;
    }

    private static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var recipe in Recipes.All)
        {
            var sound = recipe.Render();
            File.WriteAllBytes(
                Path.Combine(folder, $"{recipe.Name}.wav"),
                Wav.Encode(sound.Samples, Sound.SampleRate)
            );
            // The peak is printed because Render evens out loudness, not peaks.
            Console.WriteLine(
                $"{recipe.Name, -14} {sound.Duration:0.00} s, peak {sound.Samples.Max(MathF.Abs):0.00}"
            );
        }
    }
}
