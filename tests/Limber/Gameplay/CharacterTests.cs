/*
 * Plays the character's body through GameRun: ropes that stretch and tear, blades, bonuses, skin
 * and face, and the camera that follows. A test usually starts a named level, moves a limb or sets
 * a state, lets game time pass and then reads the body or the game. States that show for only some
 * frames are gathered by a FrameEnded handler, which has to be attached before the moves it should
 * witness.
 */
using Limber.Core;
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Gameplay.Character;

namespace Limber.Tests;

public class CharacterTests
{
    private const string Shaft = "first-steps";

    [Fact]
    public void A_rope_warns_as_it_stretches_and_tears_after_a_whole_second_too_long()
    {
        using var run = GameRun.Playing(Shaft);
        var seen = new List<playerStates>();
        run.FrameEnded += () => seen.Add(run.Body.playerState);
        run.PickUp(run.Body.leftHand);

        // Twice too far for less than the second that it takes.
        foreach (var height in new[] { 4.3f, 5.9f, 6.5f, 7.6f, 5, 7.6f, 5 })
        {
            run.MoveTo(() => new Vector2(-1.9f, height));
            // The two stays at 7.6 last 1.2 seconds together, so the rope survives only if the
            // time starts afresh once the hand is back at 5.
            run.Run(0.6f);
        }
        // Distinct keeps the order of first appearance, so this also checks that the warning comes
        // before notOk and that dead never shows.
        Assert.Equal([playerStates.ok, playerStates.warning, playerStates.notOk], seen.Distinct());

        run.MoveTo(() => new Vector2(-1.9f, 7.6f));
        run.Run(2);
        Assert.Equal((Game.States.Lose, playerStates.dead), (run.State, run.Body.playerState));
        Assert.All(run.Body.Ropes, rope => Assert.True(rope.First.IsTorn));
        Assert.Equal(7, run.Progress.GetNbLoseTorn());
    }

    [Fact]
    public void A_rope_that_tears_after_a_skip_does_not_undo_the_win()
    {
        using var run = GameRun.Playing(Shaft);
        run.Run(6);
        run.Drag(run.Body.leftHand, new Vector2(-1, 5), new Vector2(-1, 9), new Vector2(-2.9f, 9));
        Assert.True(run.Body.LongestRope > run.Body.ropeLengthTorn);

        // The rope is already too long here, so its time is running when the win arrives; the 3
        // seconds that follow outlast it.
        run.Game.state = Game.States.Win;
        run.Run(3);

        Assert.Equal(Game.States.Win, run.State);
        // From the same start, the tear in the test above takes this count to 7; 4 shows that this
        // one was not counted.
        Assert.Equal(4, run.Progress.GetNbLoseTorn());
    }

    [Theory]
    [InlineData(-1.9f, 4.3f, true, true)] // on a hand
    [InlineData(-2.1f, 4.5f, false, false)] // beside a hand, but harmless to hands
    [InlineData(-1, 3.6f, false, true)] // on a rope
    [InlineData(0, 2.55f, false, true)] // under the head
    public void A_blade_kills_what_it_is_meant_to(float x, float y, bool hands, bool kills)
    {
        using var run = GameRun.Playing(Shaft);
        var blade = run.Put("hazards/Blade", x, y);
        blade.LocalScale = new Vector3(0.2f);
        // The flag matters for hands alone: the last two rows leave it false and still expect a
        // loss.
        blade.Require<Level.Obstacle>().hands = hands;

        run.Run(0.2f);

        Assert.Equal(kills, run.State == Game.States.Lose);
    }

    [Theory]
    [InlineData(3.6f, "BONUS_DOUBLE_RANGE")] // nothing rebuilds the body between the two states
    [InlineData(4.15f, "BONUS_DOUBLE_RANGE", "BONUS_LONG_ARMS")]
    public void Bonuses_apply_once_however_many_states_pass_in_a_frame(float torn, params string[] switches)
    {
        using var run = GameRun.Playing(Shaft);
        foreach (var key in switches)
            run.Progress.SetPermanentBonusState(key, Meta.ButtonPermanentBonus.On);
        // The switches must be stored before this call, and the reload below then builds a body
        // with the bonuses.
        run.Game.menuPermanentBonus.ActivateBonuses();

        run.Press("Reload");
        run.Run(1);
        Assert.Equal(torn * 1.5f, run.Body.ropeLengthTorn, 0.001f);

        run.Press("Reload");
        run.Run(1);

        // For the first row this is 3.6 * 1.5 = 5.4 again; a bonus applied on top of itself would
        // give 8.1.
        Assert.Equal(torn * 1.5f, run.Body.ropeLengthTorn, 0.001f);
        Assert.Single(run.World.All<Map>());
        Assert.Single(run.World.All<Character>());
    }

    [Fact]
    public void An_unbreakable_body_lets_go_instead_of_tearing_and_its_face_tells_why()
    {
        using var run = GameRun.Playing(Shaft);
        run.Body.bonusActivated = true;
        var head = run.Body.head;
        // NaN stands for "not let go yet"; a comparison with == would never find it, hence IsNaN
        // below.
        var (hand, wasHeld, letGoAt) = (run.Body.leftHand, false, float.NaN);
        var seen = new List<(float After, playerStates State, string? Face)>();
        run.FrameEnded += () =>
        {
            // Once true it stays true, so the frames before the pick-up, when the hand is not
            // moving either, are not taken for the moment of letting go.
            wasHeld |= hand.isMoving;
            if (wasHeld && !hand.isMoving && float.IsNaN(letGoAt))
                letGoAt = run.World.Time.Now;
            if (!float.IsNaN(letGoAt))
                seen.Add((run.World.Time.Now - letGoAt, run.Body.playerState, head.face.Sprite?.Name));
        };

        run.Drag(hand, new Vector2(-1, 5), new Vector2(-1, 12));
        run.Run(3);

        Assert.Equal(Game.States.Playing, run.State);
        // The hand was pulled up towards 12, so a height under 4 shows that it fell.
        Assert.True(hand.Node.Position.Y < 4);
        // The ropes slacken at once, but the strained face stays long enough to be seen.
        Assert.Contains(seen, frame => frame.After < 0.5f && frame.State == playerStates.ok);
        Assert.All(seen.Where(frame => frame.After < 0.5f), frame => Assert.Equal("FaceNotOk", frame.Face));
        // The last sampled frame may happen to fall in a blink, so both faces pass.
        Assert.Contains(seen[^1].Face, (string[])["FaceOk", "FaceBlink"]);
    }

    [Fact]
    public void A_save_that_names_an_unknown_skin_gets_the_default_one()
    {
        var save = GameRun.SaveAt(1);
        save.SetText("CHARACTER1", "No such skin");

        using var run = new GameRun(save);

        Assert.Equal(Skin.DefaultLabel, run.Body.head.Node.GetInTree<Skin>()!.label);
    }

    [Fact]
    public void The_view_follows_a_climb_and_is_back_for_the_next_level()
    {
        using var run = GameRun.Playing("the-chimney");
        run.Solve();
        Assert.True(QVBehaviour.cam.Node.Position.Y > 12);

        run.Game.state = Game.States.Home;
        run.Step(3);
        // The climb left the camera above 12, so only a view that was set back can lie in this
        // range.
        Assert.InRange(QVBehaviour.cam.Node.Position.Y, -2, 0);
    }

    [Fact]
    public void A_win_at_the_top_of_a_climb_throws_its_confetti_into_the_view()
    {
        using var run = GameRun.Playing("the-chimney");
        run.Solve();

        // Read after the climb, because the bursts are measured from where the camera is now and
        // not from where the level began.
        var view = QVBehaviour.cam.Node.Position.Y;
        var confetti = run.Game.trash.Children.Where(node => node.Name == "Confetti").ToArray();
        Assert.Equal(2, confetti.Length);
        Assert.All(confetti, burst => Assert.InRange(burst.Position.Y, view - 8.9f, view + 8.9f));
    }

    [Fact]
    public void Two_giant_hands_switched_off_together_each_take_their_own_source_from_the_camera()
    {
        using var run = GameRun.Playing("the-chimney");
        var (cam, first, second, third) = (
            QVBehaviour.cam,
            Node.Create("1"),
            Node.Create("2"),
            Node.Create("3")
        );
        foreach (var hand in new[] { first, second, third })
            cam.AddGiantHand(hand);

        cam.RemoveGiantHand(first);
        run.Run(0.5f);
        // The second hand goes half a second after the first, so the two removals may overlap; the
        // 2 seconds below let both finish.
        cam.RemoveGiantHand(second);
        run.Run(2);

        // The first five sources are not these hands. After them only the third may be left, which
        // fails if a removal took the wrong source or none.
        Assert.Equal([third], cam.cameraScrolling.Sources[5..].Select(source => source.Node));
    }
}
