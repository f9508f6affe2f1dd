/*
 * Puts a small singleton component on nodes in a sandbox world and checks who holds the shared
 * instance, when clean-up runs and how long a delayed callback waits. Each test builds its own
 * sandbox, and disposing of it ends play.
 */
using Limber.Core;

namespace Limber.Tests;

public sealed class Hermit : Singleton<Hermit>
{
    public bool CleanedUp { get; private set; }

    /// <summary>
    /// The flag stays readable after the component is destroyed, which the clean-up test needs.
    /// </summary>
    protected override void OnDestroyNotQuitting() => CleanedUp = true;
}

public class QVBehaviourTests
{
    [Fact]
    public void A_second_singleton_removes_itself_and_a_destroyed_one_frees_the_place()
    {
        using var box = Sandbox.With("- { name: First, Hermit: {} }\n- { name: Second, Hermit: {} }");
        box.Step();
        Assert.Same(box["First"].Get<Hermit>(), Hermit.Instance);
        Assert.Empty(box["Second"].Components);

        box["First"].DestroyNow();
        Assert.Null(Hermit.Instance);
        Assert.Same(box["Second"].Add<Hermit>(), Hermit.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clean_up_runs_only_for_what_is_destroyed_during_play(bool duringPlay)
    {
        Hermit hermit;
        using (new Sandbox())
        {
            // If nothing destroys it here, disposing of the sandbox does, and CleanedUp must then
            // stay false.
            hermit = Node.Create("Hermit").Add<Hermit>();
            if (duringPlay)
                hermit.DestroyNow();
        }
        Assert.Equal(duringPlay, hermit.CleanedUp);
        Assert.Null(Hermit.Instance);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void A_callback_waits_in_game_time_unless_told_otherwise(bool unscaled, float realSeconds)
    {
        using var box = new Sandbox();
        // At half speed, 2 seconds of game time take 2 / 0.5 = 4 real seconds; an unscaled wait
        // takes 2.
        box.World.Time.Scale = 0.5f;
        var calls = new List<float>();
        Node.Create("Hermit")
            .Add<Hermit>()
            .InvokeCallback(2, () => calls.Add(box.World.Time.RealNow), unscaled);
        box.Run(5);
        Assert.Equal(realSeconds, Assert.Single(calls), 0.02f);
    }
}
