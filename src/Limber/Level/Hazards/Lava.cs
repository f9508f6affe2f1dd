namespace Limber.Level;

/// <summary>A deadly pool that spits now and then. Water raises a block out of it.</summary>
public sealed class Lava : Obstacle
{
    public required Node lavaEffect;
    public required Node streamEffect;
    public required Node lavaBloc;

    /// <summary>How far under the surface a block starts.</summary>
    public float high;

    /// <summary>Half the width over which it spits, and the height of that above its origin.</summary>
    public Vector2 offset = new(3, 0.5f);

    public void MakeBlock(Vector3 position)
    {
        streamEffect.Spawn(position, Angles.Euler(-90, 0, 0), Node);
        var block = SpawnInTrash(lavaBloc, position - Vector3.UnitY * high);
        block.TweenMoveY(block.Position.Y + high / 1.75f, 1.5f);
        block
            .TweenRotate(new Vector3(30, 0, 0), 0.5f)
            .Loop(3, LoopMode.Yoyo)
            .OnComplete(() => block.TweenRotate(Vector3.Zero, 0.5f));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SchedulePop();
    }

    private void SchedulePop() => CallLater(nameof(PopLava), World.CosmeticRandom.Range(0.5f, 3.5f));

    private void PopLava()
    {
        var along = World.CosmeticRandom.Range(-offset.X, offset.X);
        SpawnInTrash(lavaEffect, Node.Position + new Vector3(along, offset.Y, 0));
        SchedulePop();
    }
}
