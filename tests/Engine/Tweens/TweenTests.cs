/*
 * Drives tweens on one node in a sandbox world and checks their values at chosen moments, their
 * callbacks and how they end. Each test starts tweens, runs the world for a set time and reads the
 * node's position, turn or scale. Callbacks leave words in a shared list, so that a call too many
 * or too few shows. Expected numbers come from the easing curves and the timeline, worked out by
 * hand.
 */
namespace Limber.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they stand, so the world exists before the node is
    /// created.
    /// </summary>
    private readonly Sandbox _box = new();
    private readonly Node _node = Node.Create("Mover");
    private readonly List<string> _heard = [];

    private float X => _node.Position.X;
    /// <summary>
    /// The angle of the node's right axis in the XY plane, in degrees and signed: a turn of 330
    /// reads as -30.
    /// </summary>
    private float Turn => Angles.Of(_node.Right.XY());
    private TweenRunner Tweens => _box.World.Tweens;

    public void Dispose() => _box.Dispose();

    /// <summary>
    /// The points show each curve's character: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, InOutCubic
    /// at 0.25 is 4 * 0.25^3 = 0.0625, and OutBack and OutElastic go past 1 before they settle.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 6 / 11f, 0.75f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_runs_in_game_time()
    {
        _box.World.Time.Scale = 0.5f;
        _node.TweenMoveX(10, 1).Delay(0.5f).OnComplete(Note("end"));
        _box.Run(0.9f);
        // At half speed 0.9 seconds are 0.45 of game time, still inside the delay, so the tween
        // must start from this 2 and not from 0.
        _node.Position = new Vector3(2, 0, 0);
        Assert.Empty(_heard);

        _box.Run(1.1f);
        // Game time is now 1.0, halfway through the move. The default ease gives 0.75 there, and 2
        // + 0.75 * 8 = 8.
        Assert.Equal(8, X, 0.001f);
        _box.Run(1);
        Assert.Equal((10, 0), (X, Tweens.Count));
        Assert.Equal(["end"], _heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(float.NaN)]
    public void A_tween_without_a_duration_arrives_on_the_next_update(float seconds)
    {
        _node.TweenMoveX(3, seconds);
        // Starting the tween moves nothing by itself, not even when it has no length.
        Assert.Equal(0, X);
        _box.Step();
        Assert.Equal(3, X);
    }

    /// <summary>
    /// After 1.25 seconds the second cycle is a quarter done: Restart is at 1 again, Yoyo is on its
    /// way back at 3. An even number of Yoyo cycles ends at the start, an odd one at the goal. The
    /// end is told once, not per cycle.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, 1, 4)]
    [InlineData(LoopMode.Yoyo, 2, 3, 0)]
    [InlineData(LoopMode.Yoyo, 3, 3, 4)]
    public void Loops_restart_or_come_back(LoopMode mode, int cycles, float earlyInSecondCycle, float atEnd)
    {
        _node.TweenMoveX(4, 1).Ease(Ease.Linear).Loop(cycles, mode).OnComplete(Note("end"));
        _box.Run(1.25f);
        Assert.Equal(earlyInSecondCycle, X, 0.001f);
        _box.Run(2);
        Assert.Equal(atEnd, X);
        Assert.Single(_heard);
    }

    /// <summary>
    /// A cycle lasts 0.2 + 0.31 + 0.24 + 0.25 = 1 second, with the arrival at 0.51; the joined move
    /// runs beside the last one and adds nothing. At 100.1 seconds there are 100 arrivals, and at
    /// 101.6 there are 102, with the node waiting at 4.
    /// </summary>
    [Fact]
    public void An_endless_sequence_repeats_delays_and_callbacks_without_drifting_or_allocating()
    {
        var arrivals = 0;
        Tweens
            .Sequence(_node)
            .Append(_node.TweenMoveX(4, 0.31f).Delay(0.2f).OnComplete(() => arrivals++))
            .AppendWait(0.24f)
            .Append(_node.TweenMoveX(0, 0.25f))
            .Join(_node.TweenMoveY(1, 0.1f))
            .LoopForever();
        _box.Run(100.1f);
        Assert.Equal((100, new Vector3(0, 1, 0)), (arrivals, _node.Position));

        // Measured after a hundred cycles, so that only allocations that recur would show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _box.Run(1.5f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((102, 4), (arrivals, X));
    }

    /// <summary>
    /// A quarter of the linear move puts the node at 1, where a plain kill leaves it. Completing
    /// carries the sequence through to 8 and makes both calls on the way.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0)]
    [InlineData(true, false, 8, 2)]
    [InlineData(true, true, 1, 0)] // an endless one has no end to go to
    public void Killing_by_target_stops_or_completes(bool complete, bool endless, float x, int calls)
    {
        // Belongs to another node and lasts 5 seconds, so it must still be running at the end.
        var bystander = Node.Create("Other").TweenScale(2, 5);
        var sequence = Tweens
            .Sequence(_node)
            .Append(_node.TweenMoveX(4, 1).Ease(Ease.Linear))
            .AppendCall(Note("call"))
            .Append(_node.TweenMoveX(8, 1))
            .OnComplete(Note("end"));
        if (endless)
            sequence.LoopForever();
        _box.Run(0.25f);

        _node.KillTweens(complete);
        _box.Run(2);
        Assert.Equal(x, X, 0.001f);
        Assert.Equal((calls, true), (_heard.Count, bystander.IsActive));
    }

    [Fact]
    public void Callbacks_may_kill_start_and_throw()
    {
        _node
            .TweenMoveX(1, 0.1f)
            .OnComplete(() =>
            {
                // Runs while this tween is itself completing, and must not call it again. It
                // finishes the nine-second scaling at once, and the move started next has to
                // survive the kill.
                _node.KillTweens(complete: true);
                _node.TweenMoveX(2, 0.1f).OnComplete(() => throw new InvalidOperationException("no"));
            });
        _node.TweenScale(3, 9).OnComplete(Note("scaled"));
        // Its target is the test and not the node, so the kill above passes it by. It ends itself
        // in its first call, and the second never comes.
        var self = Tweens.Sequence(this);
        self.AppendCall(() => self.Kill()).AppendCall(Note("too late"));
        _box.Run(0.3f);

        Assert.Equal((2, 3), (X, _node.LocalScale.X));
        Assert.Equal(["scaled"], _heard);
        Assert.Contains("Mover", Assert.Single(_box.TakeErrors()));
    }

    /// <summary>
    /// Three ties to the node are tried: as the target, through TiedTo, and through the material of
    /// its renderer. None may call back or remain, although two would run for ever.
    /// </summary>
    [Fact]
    public void A_tween_dies_silently_with_its_target_or_its_owner()
    {
        _node.TweenMoveX(1, 0.1f).OnComplete(Note("moved"));
        Tweens.Sequence(this).AppendCall(Note("looped")).Delay(0.1f).LoopForever().TiedTo(_node);
        _node.Add<MeshRenderer>().Material.TweenColor(Color.Red, 1).LoopForever(LoopMode.Yoyo);
        _node.Destroy();
        _box.Run(1);
        Assert.Equal((0, 0), (_heard.Count, Tweens.Count));
    }

    [Fact]
    public void A_rotation_takes_the_shortest_way_and_an_added_turn_the_whole_way()
    {
        _node.TweenRotate(new Vector3(0, 0, 300), 1).Ease(Ease.Linear);
        _box.Run(0.5f);
        // Turning to 300 is the same as turning to -60, so halfway is -30.
        Assert.Equal(-30, Turn, 0.1f);

        _node.KillTweens(complete: true);
        _node.TweenTurnBy(new Vector3(0, 0, 720), 4).Ease(Ease.Linear).LoopForever();
        _box.Run(4.5f);
        // Completing left the node at -60. The added turn makes 180 degrees a second, so 4.5
        // seconds are two whole turns and 90 more: -60 + 90 = 30. By the shortest way 720 would be
        // no turn at all.
        Assert.Equal(30, Turn, 0.1f);
    }

    /// <summary>
    /// After the turn about Z the node's own x axis points along the world's y. A quarter turn
    /// about the world's x takes forward from z to -y; about its own x, to +x.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -1, 0)]
    [InlineData(false, 1, 0, 0)]
    public void An_added_turn_is_about_the_worlds_axes_or_its_own(bool world, float x, float y, float z)
    {
        _node.Rotation = Angles.AboutZ(90);
        var quarter = new Vector3(90, 0, 0);
        (world ? _node.TweenWorldTurnBy(quarter, 1) : _node.TweenTurnBy(quarter, 1)).Kill(complete: true);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, z), _node.Forward), 0.001f);
    }

    /// <summary>
    /// Halfway, the straight line is at (3, 2), and the height of 3 lifts it to 5. The height is
    /// thus counted from the line between the ends, not from the start.
    /// </summary>
    [Fact]
    public void A_jump_arcs()
    {
        _node.Position = new Vector3(1, 3, 0);
        _node.TweenJump(new Vector3(5, 1, 0), height: 3, seconds: 1);
        _box.Run(0.5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 5, 0), _node.Position), 0.001f);
        _box.Run(0.5f);
        Assert.Equal(new Vector3(5, 1, 0), _node.Position);
    }

    [Fact]
    public void A_shake_and_a_punch_reach_their_strength_and_end_where_they_began()
    {
        // The largest values seen at updates, since both motions are over by the time the run
        // returns.
        var (reach, size) = (0f, 0f);
        _node.TweenShake(0.5f, 1).OnUpdate(() => reach = Math.Max(reach, _node.Position.Length()));
        _node
            .TweenPunchScale(new Vector3(0.2f), 0.2f)
            .OnUpdate(() => size = Math.Max(size, _node.LocalScale.X));
        _box.Run(1);

        Assert.InRange(reach, 0.4f, 0.5f);
        Assert.Equal(1.2f, size, 0.01f);
        // Compared exactly: no offset may be left behind.
        Assert.Equal((Vector3.Zero, Vector3.One), (_node.Position, _node.LocalScale));
    }

    /// <summary>
    /// Gives back an action that notes the word only when it is called.
    /// </summary>
    private Action Note(string what) => () => _heard.Add(what);
}
