/*
 * Builds the `months` command, which draws twelve months of minigame days from a seed and saves
 * each as a YAML file under the content folder, overwriting files of the same name. The command's
 * action pulls months one by one from DrawYear, which gives a FruitMonth the pool's arenas and
 * fruits, has it draw its levels, and passes it to Write for the text.
 */
using System.CommandLine;
using System.Globalization;
using Limber.Desktop;
using Limber.Meta;

namespace Limber.DevTools;

public static class MonthsCommand
{
    /// <summary>The month that lists the arenas and fruits, and that the twelve others <c>use</c>.</summary>
    private const string Pool = "AnyMonth";

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Decides the days.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("months", "Draw the minigames of the calendar's twelve months.") { seed };
        command.SetAction(given =>
        {
            var folder = Path.Combine(ContentFolder.Locate(), "data", "months");
            Directory.CreateDirectory(folder);
            foreach (var (name, text) in DrawYear(given.GetValue(seed)))
                File.WriteAllText(Path.Combine(folder, $"{name}.yaml"), text);
            Console.WriteLine($"Wrote twelve months to {folder}");
        });
        return command;
    }

    /// <summary>
    /// Lazy: a month is drawn only when the caller asks for it. One random source runs through all
    /// twelve, so a change to the order or to one month's draws alters the later months too.
    /// </summary>
    public static IEnumerable<(string Name, string Text)> DrawYear(int seed)
    {
        var pool = GameRun.Content.Load<FruitMonth>(Pool);
        var random = new RandomSource(seed);
        // MonthNames has thirteen entries, the last one empty here, and Enum.Parse would throw on
        // it.
        foreach (var name in DateTimeFormatInfo.InvariantInfo.MonthNames.Take(12))
        {
            var month = new FruitMonth
            {
                month = Enum.Parse<Month>(name, ignoreCase: true),
                arenas = pool.arenas,
                fruits = pool.fruits,
            };
            month.RandomLevels(random);
            yield return (name, Write(month, seed));
        }
    }

    private static string Write(FruitMonth month, int seed) =>
        $"""
            # Drawn by `limber-dev months --seed {seed}`.
            type: FruitMonth
            use: {Pool}
            month: {month.month}
            minigameDays: # [delay, variation, fruits, fruitsMax, pctWin, arena, pctSpawnBomb]
            {string.Join('\n', month.minigameDays.Select(Write))}

            """;

    private static string Write(MinigameDay day)
    {
        var fruits = string.Join(", ", day.fruits.Select(fruit => fruit.Node.Name).Order());
        // With a decimal comma, 0.5 would come out as 0,50 and split into two list items.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"  - [{day.delay:F2}, {day.variation:F2}, [{fruits}], {day.fruitsMax}, {day.pctWin:F2}, "
                + $"{day.arena.File.Name}, {day.pctSpawnBomb}]"
        );
    }
}
