using Limber.Meta;

namespace Limber.DevTools;

/// <summary>Plays the minigame as a fair player does: one hand held, an eye on what falls, and a moment to react.</summary>
public sealed class FruitChaser(GameRun run)
{
    /// <summary>Seconds from a drop until it is noticed.</summary>
    private const float ReactionTime = 0.35f;

    /// <summary>The basket trails the hand, so the hand goes this much further from the middle than the fruit is.</summary>
    private const float Lead = 1.3f;

    /// <summary>How far to keep from a bomb, in units.</summary>
    private const float Berth = 1.7f;

    private const float LongestGame = 120;

    private readonly Dictionary<Fruit, float> _firstSeen = [];
    private float _aim;

    public bool IsOver => run.Game.menuGame.menuEndMinigame.IsRunning;

    /// <summary>Plays to the end, or until something is so.</summary>
    public void Play(Func<bool>? until = null)
    {
        var (height, deadline) = (run.Body.head.Node.Position.Y + 0.3f, run.World.Time.Now + LongestGame);
        if (run.Finger is null)
            run.PickUp(run.Body.rightHand);
        while (!IsOver && until?.Invoke() != true)
        {
            if (run.World.Time.Now > deadline)
                throw new PlayException("the minigame never ends");
            run.MoveTo(() => new Vector2(Aim() * Lead, height));
        }
        if (IsOver)
            run.LetGo();
    }

    private float Aim()
    {
        var basket = run.Body.panier!.Position;
        var next = run
            .Game.map!.Node.AllInTree<Fruit>()
            .Where(fruit => fruit.IsRunning && IsNoticed(fruit) && fruit.Node.Position.Y > basket.Y)
            .MinBy(fruit => fruit.Node.Position.Y);
        if (next?.Node.Position.X is not { } x)
            return _aim;
        if (!next.IsBomb)
            _aim = x;
        else if (MathF.Abs(_aim - x) < Berth)
            _aim = x - float.CopySign(Berth, x);
        return _aim;
    }

    private bool IsNoticed(Fruit fruit)
    {
        _firstSeen.TryAdd(fruit, run.World.Time.Now);
        return run.World.Time.Now - _firstSeen[fruit] >= ReactionTime;
    }
}
