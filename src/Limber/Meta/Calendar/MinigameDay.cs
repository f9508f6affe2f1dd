namespace Limber.Meta;

/// <summary>The minigame of one day of the calendar.</summary>
public struct MinigameDay
{
    /// <summary>Seconds that the dropper takes to move between two drops.</summary>
    public float delay;

    /// <summary>How far it may move in that time, as a share of its track.</summary>
    public float variation;

    public required Fruit[] fruits;

    /// <summary>Fruits to drop. Bombs come on top.</summary>
    public int fruitsMax;

    public float pctWin;
    public required AssetReference arena;

    /// <summary>The chance, in percent, that a drop is a bomb.</summary>
    public float pctSpawnBomb;

    /// <summary>The score to beat.</summary>
    public readonly int scoreMin => (int)MathF.Floor(pctWin * fruitsMax * MiniGame.PointsPerFruit * 0.8f);
}
