/*
 * Gives named, typed access to values kept in the key-value store behind ADataManager's static
 * methods, which are called here unqualified. OnCreated publishes the instance as
 * QVMANAGER.dataManager and stamps the first launch, from which GetDiffTimestamp later counts. The
 * milestone half of the class shares the keys and Increment, whose returned count it compares with
 * its milestones. The key strings are what finds the values in existing saves, so changing one
 * orphans what players have stored.
 */
using System.Text.Json;
using static Limber.Services.ADataManager;

namespace Limber.Services;

/// <summary>What the services save: counters, the player's switches, and which milestones have been reported.</summary>
[Priority(-15)]
public sealed partial class QVDataManager : BaseManager
{
    public const string PLAYER_LAUNCH_COUNT = "QV_PLAYER_LAUNCH_COUNT";
    public const string PLAYER_GAME_COUNT = "QV_PLAYER_GAME_COUNT";
    public const string ADVERTISING_ID = "ADVERTISING_ID";
    public const string VIBRATION = "VIBRATION";
    public const string SOUNDEFFECT = "SOUNDEFFECT";
    public const string SOUNDMUSIC = "SOUNDMUSIC";
    public const string AB_PLAYER_SAMPLE = "QV_PLAYER_SAMPLE";
    public const string ASHVALE_REVENUE = "ASHVALE_REVENUE";
    public const string LANGUAGE = "LANGUAGE";
    public const string INTERSTITIALS_NB = "INTERSTITIALS_NB";
    public const string REWARDEDS_NB = "REWARDEDS_NB";
    public const string TIMESTAMP = "TIMESTAMP";
    public const string DEBUG_OPENED = "DEBUG_OPENED";
    /// <summary>
    /// A prefix, not a whole key: the event's name follows it, as in
    /// "MMP_EVENT_10_interstitials_watched".
    /// </summary>
    public const string MMP_EVENT = "MMP_EVENT_";

    /// <summary>
    /// The switches read as on until the player first changes them, since a missing key yields this
    /// 1.
    /// </summary>
    private const int DEFAULT_VIBRATION = 1;
    private const int DEFAULT_SOUNDEFFECT = 1;
    private const int DEFAULT_SOUNDMUSIC = 1;

    public int GetPlayerLaunchCount() => GetInt(PLAYER_LAUNCH_COUNT);

    public void SetPlayerLaunchCount(int amount) => SetInt(PLAYER_LAUNCH_COUNT, amount);

    public void IncrementPlayerLaunchCount() => Increment(PLAYER_LAUNCH_COUNT);

    public int GetPlayerGameCount() => GetInt(PLAYER_GAME_COUNT);

    public void SetPlayerGameCount(int amount) => SetInt(PLAYER_GAME_COUNT, amount);

    public void IncrementPlayerGameCount() => Increment(PLAYER_GAME_COUNT);

    /// <summary>
    /// Read as an integer so that the default can apply. This relies on SetBool storing true as the
    /// integer 1; any other stored number reads as off.
    /// </summary>
    public bool GetVibration() => GetInt(VIBRATION, DEFAULT_VIBRATION) == 1;

    public void SetVibration(bool enable) => SetBool(VIBRATION, enable);

    public void ToggleVibration() => SetVibration(!GetVibration());

    public bool GetSoundEffect() => GetInt(SOUNDEFFECT, DEFAULT_SOUNDEFFECT) == 1;

    public void SetSoundEffect(bool enable) => SetBool(SOUNDEFFECT, enable);

    public void ToggleSoundEffect() => SetSoundEffect(!GetSoundEffect());

    public bool GetSoundMusic() => GetInt(SOUNDMUSIC, DEFAULT_SOUNDMUSIC) == 1;

    public void SetSoundMusic(bool enable) => SetBool(SOUNDMUSIC, enable);

    public void ToggleSoundMusic() => SetSoundMusic(!GetSoundMusic());

    public string GetAdvertisingId() => GetString(ADVERTISING_ID);

    public void SetAdvertisingId(string id) => SetString(ADVERTISING_ID, id);

    /// <summary>
    /// Tells a language that was saved from the "EN" that GetLanguage returns when none was.
    /// </summary>
    public bool HasLanguage() => HasKey(LANGUAGE);

    public string GetLanguage() => GetString(LANGUAGE, "EN");

    public void SetLanguage(string lang) => SetString(LANGUAGE, lang);

    public bool HasPlayerSample() => HasKey(AB_PLAYER_SAMPLE);

    public string GetPlayerSample() => GetString(AB_PLAYER_SAMPLE);

    public void SetPlayerSample(string sample) => SetString(AB_PLAYER_SAMPLE, sample);

    public void DeletePlayerSample() => DeleteKey(AB_PLAYER_SAMPLE);

    /// <summary>The revenue too small to report yet. An unreadable store counts as empty.</summary>
    public Dictionary<string, double> GetAshvaleRevenue()
    {
        try
        {
            var saved = GetObject<Dictionary<string, double>>(ASHVALE_REVENUE) ?? [];
            // NaN and infinities are dropped here, because a sum that took one in could not become
            // finite again.
            return saved.Where(entry => double.IsFinite(entry.Value)).ToDictionary();
        }
        catch (JsonException)
        {
            // Only the reading is forgiven: the stored text stays as it is, so the warning comes
            // back at each call until SetAshvaleRevenue replaces it.
            Log.Warning($"The saved {ASHVALE_REVENUE} cannot be read and counts as empty.");
            return [];
        }
    }

    public void SetAshvaleRevenue(Dictionary<string, double> dict) => SetObject(ASHVALE_REVENUE, dict);

    public bool GetDebugWindowOpened() => GetBool(DEBUG_OPENED);

    public void SetDebugWindowOpened(bool value) => SetBool(DEBUG_OPENED, value);

    /// <summary>The present, in Unix seconds.</summary>
    public int GetTimestamp() => (int)World.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Seconds since the first launch.</summary>
    public int GetDiffTimestamp() => GetTimestamp() - GetInt(TIMESTAMP);

    protected override void OnCreated()
    {
        QVMANAGER.dataManager = this;
        // Written only when absent, so later launches keep the first one's time and
        // GetDiffTimestamp goes on growing.
        if (!HasKey(TIMESTAMP))
            SetInt(TIMESTAMP, GetTimestamp());
    }

    private static int Increment(string key)
    {
        // Returns the count just stored, so a milestone of 10 is met by the call that raises 9 to
        // 10.
        var count = GetInt(key) + 1;
        SetInt(key, count);
        return count;
    }
}
