/*
 * Holds the settings of a month's daily minigames, which MonthlyGameManager looks up by the day
 * less one. RandomLevels overwrites every entry with draws from the arenas and fruits pools.
 * OnEditorValidate throws when the table has the wrong length or a day's fruits are an empty
 * array.
 */
namespace Limber.Meta;

/// <summary>The minigames of one month, and what <c>limber-dev months</c> draws them from.</summary>
public sealed class FruitMonth : Asset
{
    /// <summary>
    /// Shorter months leave the last entries unused: with 30 days, index 30 is not reached.
    /// </summary>
    private const int MostDays = 31;

    public Month month;

    [QvReadOnly]
    public MinigameDay[] minigameDays = new MinigameDay[MostDays];

    public AssetReference[] arenas = [];
    public Fruit[] fruits = [];

    public void RandomLevels(RandomSource random)
    {
        foreach (ref var day in minigameDays.AsSpan())
        {
            day = new MinigameDay
            {
                delay = random.Range(1f, 2.2f),
                variation = random.Range(0.4f, 1f),
                fruits = [.. Enumerable.Range(0, random.Range(8, 14)).Select(_ => random.Pick(fruits))],
                fruitsMax = random.Range(15, 23),
                pctWin = random.Range(0.7f, 0.95f),
                arena = random.Pick(arenas),
                pctSpawnBomb = random.Range(5, 30),
            };
        }
    }

    protected override void OnEditorValidate()
    {
        if (minigameDays.Length != MostDays || minigameDays.Any(day => day.fruits is []))
            throw new InvalidDataException($"expected {MostDays} days, each with some fruits");
    }
}
