namespace Limber.Services;

public sealed partial class AnalyticsManager
{
    private GameData? _gameD;
    private float _gamePlaytime;

    public void OnGameStarted(int level)
    {
        _gameD?.playtime = GetPlaytime(_gamePlaytime);
        _gameD = new GameData { level = level };
        _gamePlaytime = Time.Now;
        var session = GetSession();
        session.games.Add(_gameD);
        session.nb_start++;
        DebugSession();
    }

    /// <param name="data">The text of a JSON object.</param>
    public void OnGameFinished(bool win, string data)
    {
        if (_gameD is null)
            return;
        _gameD.data = data;
        _gameD.playtime = GetPlaytime(_gamePlaytime);
        _gameD.status = win ? "WIN" : "LOSE";
        _gameD = null;

        var session = GetSession();
        session.nb_start--;
        if (win)
            session.nb_win++;
        else
            session.nb_lose++;
        DebugSession();
    }

    /// <summary>Counts one of the game's own events, whose keys run from 0 to 63.</summary>
    public void AddCustomEvent(int key, int amount = 1)
    {
        if (key is >= 0 and <= 63)
            AddEvent($"custom_event_{key}", amount);
        else
            Log.Error(
                "[Analytics Manager] The custom event ID  you are trying to send is out of bounds. "
                    + "Please have it between 0 and 63 included"
            );
    }

    public void AddEvent(string key, int amount)
    {
        var events = GetSession().events;
        events[key] = events.GetValueOrDefault(key) + amount;
        DebugSession();
    }

    public void RewardedShow() => AddEvent("rewarded_show", 1);

    public void RewardedClick() => AddEvent("rewarded_click", 1);

    public void InterstitialShow() => AddEvent("interstitial_show", 1);

    public void InterstitialClick() => AddEvent("interstitial_click", 1);

    public void BannerShow() => AddEvent("banner_show", 1);

    public void BannerClick() => AddEvent("banner_click", 1);

    public void InappAdShow() => AddEvent("inapp_show", 1);

    public void InappAdClick() => AddEvent("inapp_click", 1);

    public void AddInterstitialAdData(AdData ad) => Record(ad, GetSession().ads_interstitial);

    public void AddRewardedAdData(AdData ad) => Record(ad, GetSession().ads_rewarded);

    public void AddBannerAdData(AdData ad) => Record(ad, GetSession().ads_banner);

    public void AddInappAdAdData(AdData ad) => Record(ad, GetSession().ads_inapp);

    private void Record(AdData ad, List<AdData> list)
    {
        // JSON has no form for such a number, so it would cost the whole session.
        if (!float.IsFinite(ad.revenue))
            return;
        list.Add(ad);
        DebugSession();
    }
}
