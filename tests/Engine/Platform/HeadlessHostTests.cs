/*
 * Checks that leaving a sandbox's scope throws when errors were logged during the run, and that an
 * exception already on its way out is kept.
 */
namespace Limber.Tests;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(false, "The run logged errors:\nthe lid is off")]
    [InlineData(true, "Exception: the jar is empty\n\nThe run logged errors:\nthe lid is off")]
    public void A_run_that_logged_errors_fails_and_still_tells_what_failed_on_the_way_out(
        bool fails,
        string told
    )
    {
        // An exception thrown while disposing replaces the one in flight, so the first must travel
        // along as the inner exception and in the message.
        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            using var box = new Sandbox();
            Log.Error("the lid is off");
            if (fails)
                throw new Exception("the jar is empty");
        });

        Assert.Equal(told, failure.Message);
        Assert.Equal(fails ? "the jar is empty" : null, failure.InnerException?.Message);
    }
}
