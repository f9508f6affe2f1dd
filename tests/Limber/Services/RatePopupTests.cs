/*
 * Plays the rating popup through taps, keys and mouse moves on a launch of the shipped services.
 * Each test shows the popup, sends input, and then reads the answers collected from onComplete,
 * the windows that are active and the journal of opened links. The constructor subscribes before
 * any Show, so no answer is missed.
 */
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public sealed class RatePopupTests : IDisposable
{
    private readonly ServicesRun _run = new(
        new PlatformOptions { Settings = new() { storeUrl = "https://store.example/{id}" } }
    );
    private readonly QVRatePopup _popup;
    private readonly List<bool> _answers = [];

    public RatePopupTests()
    {
        _popup = _run.World.Content.Load<QVRatePopup>("RatePopup").Spawn();
        _popup.onComplete += _answers.Add;
    }

    private int FilledStars => _popup._bStars.Count(star => star.image.Sprite == _popup._iStar);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "https://store.example/games.limber")]
    public void Any_rating_counts_once_and_only_a_good_one_opens_the_store(int stars, string? opened)
    {
        _popup.Show();
        _run.Tap(_popup._bStars[stars - 1].button.Node);
        Assert.Equal(opened is null, _popup._improvementWindow.IsActive);
        _run.Hit(Key.Enter);
        // Once rated, the popup must ignore this call, which is why it is expected to be inactive
        // below.
        _popup.Show();

        Assert.Equal([true], _answers);
        Assert.False(_popup.Node.IsActive);
        // SingleOrDefault throws on two links, so this also checks that the store opens at most
        // once. The {id} of the address has become games.limber.
        Assert.Equal(opened, (string?)_run.Journal.Of("links").SingleOrDefault()?.Details["url"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closed_without_a_rating_it_is_offered_again_unless_it_shows_once(bool showOnce)
    {
        _popup.showOnce = showOnce;
        _popup.Show();
        _run.Hit(Key.Escape);
        _popup.Show();

        Assert.Equal([false], _answers);
        Assert.Equal(!showOnce, _popup.Node.IsActive);
    }

    [Fact]
    public void The_stars_start_as_asked_and_follow_the_mouse()
    {
        _popup.Show(0);
        // Asking for 0 stars still fills one.
        Assert.Equal(1, FilledStars);

        _run.Send(SyntheticInput.Move(_run.World.Ui.CenterOf(_popup._bStars[2].button.Node)));

        Assert.Equal(3, FilledStars);
        Assert.Empty(_answers);
    }

    [Fact]
    public void The_arrows_go_along_the_stars_and_Enter_rates()
    {
        _popup.Show();
        // All five keys arrive in one frame. Four steps right reach star 4 and one left gives 3,
        // so the first Right lands on star 1.
        _run.Hit(Key.Right, Key.Right, Key.Right, Key.Right, Key.Left);
        Assert.Equal(3, FilledStars);
        Assert.Empty(_answers);

        _run.Hit(Key.Enter);
        Assert.True(_popup._improvementWindow.IsActive);
        _run.Hit(Key.Enter);
        Assert.Equal([true], _answers);
    }
}
