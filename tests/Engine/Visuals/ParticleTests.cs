/*
 * Runs particle emitters in a sandbox scene for a set time and checks the particles that they
 * describe: place, colour and number.
 */
namespace Limber.Tests;

public class ParticleTests
{
    [Fact]
    public void A_burst_flies_along_its_z_in_the_colour_given_after_it_woke_and_then_clears_up()
    {
        using var sandbox = Sandbox.With(
            """
            - name: Puff
              turn: [0, 90, 0]
              ParticleEmitter: { burst: 5, spread: 0, speed: 4, gravity: 2, lifetime: 1.5, destroyWhenDone: true }
            """
        );
        var emitter = sandbox["Puff"].Require<ParticleEmitter>();
        // The burst has not left yet, as no frame has been stepped, so the new colour must reach
        // all five particles.
        emitter.StartColor = Color.Red;

        sandbox.Step(61);

        Assert.Equal(5, LooksOf(emitter).Count);
        Assert.All(LooksOf(emitter), look => Assert.Equal(Color.Red, look.Color));
        // The turn points z along x. After one second of flight, speed 4 gives x = 4 and gravity 2
        // gives a drop of 2 / 2 = 1.
        Assert.True(Vector3.Distance(new Vector3(4, -1, 0), LooksOf(emitter)[0].Centre) < 0.01f);
        sandbox.Run(0.6f);
        Assert.False(emitter.IsAlive);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_stream_keeps_its_rate_until_it_is_stopped(int framesPerSecond)
    {
        using var sandbox = Sandbox.With("- { name: Smoke, ParticleEmitter: { rate: 50, loop: true } }");
        var emitter = sandbox["Smoke"].Require<ParticleEmitter>();
        sandbox.FramesPerSecond = framesPerSecond;

        sandbox.Run(5);
        // About 50 particles at a rate of 50 means that each lives one second, so half are left
        // half a second after the stop. One either way allows for frame edges.
        Assert.InRange(LooksOf(emitter).Count, 49, 51);

        emitter.Stop();
        sandbox.Run(0.5f);
        Assert.InRange(LooksOf(emitter).Count, 24, 26);
    }

    private static List<ParticleLook> LooksOf(ParticleEmitter emitter)
    {
        var looks = new List<ParticleLook>();
        emitter.Describe(looks);
        return looks;
    }
}
