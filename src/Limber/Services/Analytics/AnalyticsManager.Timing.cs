namespace Limber.Services;

public sealed partial class AnalyticsManager
{
    /// <summary>This many first frames count as loading.</summary>
    private const int TIME_LOAD_NB = 10;

    // Real seconds and frame counts since the launch.
    private double _timeLoad;
    private int _timeNb;
    private double _fpsNoAdsTime;
    private int _fpsNoAdsNb;
    private double _fpsAdsTime;
    private int _fpsAdsNb;

    /// <summary>When the game went to the background, until its first frame back.</summary>
    private DateTimeOffset? pauseTime;

    public float GetFps() => Rate(_fpsAdsNb + _fpsNoAdsNb, _fpsAdsTime + _fpsNoAdsTime);

    public float GetFpsNoAds() => Rate(_fpsNoAdsNb, _fpsNoAdsTime);

    public float GetFpsAds() => Rate(_fpsAdsNb, _fpsAdsTime);

    protected override void OnFrame()
    {
        if (pauseTime is not null)
        {
            // The first frame back may span the time away, so it is left out.
            pauseTime = null;
        }
        else if (_timeNb < TIME_LOAD_NB)
            Count(ref _timeLoad, ref _timeNb);
        else if (QVMANAGER.adsManager.IsInterstitialOrRewardedVisible())
            Count(ref _fpsAdsTime, ref _fpsAdsNb);
        else
            Count(ref _fpsNoAdsTime, ref _fpsNoAdsNb);
    }

    private static void Count(ref double seconds, ref int frames)
    {
        seconds += Time.RealDelta;
        frames++;
    }

    private static float Rate(int frames, double seconds) =>
        seconds == 0 ? 0 : (float)Math.Round(frames / seconds);

    private void WriteTimings(SessionData session)
    {
        session.time_load = (int)Math.Round(_timeLoad);
        session.time_ads = (int)Math.Round(_fpsAdsTime);
        session.time_no_ads = (int)Math.Round(_fpsNoAdsTime);
        session.fps = (int)GetFps();
        session.fps_ads = (int)GetFpsAds();
        session.fps_no_ads = (int)GetFpsNoAds();
    }
}
