/*
 * Plays good and bad trials on one or several workers, and checks that the tally counts them all
 * and that each failure is reported with its map and seed.
 */
using Limber.DevTools;

namespace Limber.Tests;

public class SeedSweepTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)] // more workers than a seed has trials, and one of them takes two
    public void Every_failure_names_its_map_and_seed_however_many_workers_play(int jobs)
    {
        // The unknown map fails under both seeds, so a report that merged failures by map would
        // lose a line.
        SeedSweep.Trial[] trials =
        [
            new("first-steps", 1),
            new("no-such-map", 1),
            new("first-steps", 2),
            new("no-such-map", 2),
        ];
        var output = new StringWriter();
        var tally = new Tally(output);
        using (var sweep = new SeedSweep(film: null, trace: false))
            sweep.Play(trials, jobs, tally, output, named: true);
        tally.Finish();

        var report = output.ToString().TrimEnd().Split(Environment.NewLine);
        // Workers may finish in any order, so the lines are sorted before comparing; that puts the
        // tally first, as digits sort before letters.
        Assert.Equal(
            [
                "2 passed, 2 failed",
                "no-such-map (seed 1, switches off, 30 fps): 'no-such-map' is not in the list of levels",
                "no-such-map (seed 2, switches off, 30 fps): 'no-such-map' is not in the list of levels",
            ],
            report.Order()
        );
    }
}
