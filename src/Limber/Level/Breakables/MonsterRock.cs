namespace Limber.Level;

/// <summary>A monster set in rock, which crumbles as it dies.</summary>
public sealed class MonsterRock : Monster
{
    public required DestroyWall wall;

    /// <summary>What stays in the level when the monster has gone.</summary>
    public Node[] parts = [];

    public override void DestroyedBehaviour()
    {
        wall.DestroyedBehaviour(Vector3.Zero);
        foreach (var part in parts)
        {
            if (part.IsAlive)
                part.SetParent(game.trash);
        }
        base.DestroyedBehaviour();
    }
}
