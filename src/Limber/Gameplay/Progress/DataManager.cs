using System.Globalization;

namespace Limber.Gameplay;

/// <summary>The saved progress: its keys, defaults and limits. It keeps no copy; every read goes to the store.</summary>
[Priority(-1)]
public sealed partial class DataManager : QVBehaviour
{
    public const int DEFAULT_LEVEL = 1;
    public const int NBLOSETORN_MAX = 10;

    private const string PSEUDO = "PSEUDO";
    private const string LEVEL = "LEVEL";
    private const string CHARACTER = "CHARACTER";
    private const string TUTORIAL = "TUTORIAL";
    private const string NBLOSETORN = "NBLOSETORN";
    private const string SKIN_REWARD_WATCHED = "SKIN_REWARD_WATCHED";

    public int GetLevel() => Load(LEVEL, DEFAULT_LEVEL, int.MaxValue - 1, absent: DEFAULT_LEVEL);

    public int NextLevel() => Save(LEVEL, GetLevel() + 1);

    public void PrevLevel() => Save(LEVEL, Math.Max(GetLevel() - 1, DEFAULT_LEVEL));

    public int PreviousLevel() => Save(LEVEL, GetLevel() - 1);

    public string GetPseudo() => ADataManager.GetString(PSEUDO, "Player");

    public void SetPseudo(string pseudo) => ADataManager.SetString(PSEUDO, pseudo);

    /// <summary>The tutorial has been shown.</summary>
    public bool IsTutorial(string key) => ADataManager.GetBool(TUTORIAL + key);

    public void SetTutorial(string key) => ADataManager.SetBool(TUTORIAL + key, true);

    /// <summary>The label of the equipped skin.</summary>
    public string GetCharacterUnlock() => ADataManager.GetString(CHARACTER, Skin.DefaultLabel);

    public void SetCharacter(string name) => ADataManager.SetString(CHARACTER, name);

    public void UnlockCharacter(string name)
    {
        ADataManager.SetBool(CHARACTER + name, true);
        EventInsightManager.instance.SendSkinReward();
    }

    public bool IsUnlockCharacter(string name)
    {
        ADataManager.SetBool(CHARACTER + Skin.DefaultLabel, true);
        return ADataManager.GetBool(CHARACTER + name);
    }

    public void UnlockCharacterAndSet(Skin? skin)
    {
        if (skin is null)
            return;
        UnlockCharacter(skin.label);
        SetCharacter(skin.label);
    }

    public int GetRewardSkinWatched() => Load(SKIN_REWARD_WATCHED, 0, 2);

    public void AddRewardSkinWatch() => Save(SKIN_REWARD_WATCHED, GetRewardSkinWatched() + 1);

    public int GetNbLoseTorn() => Load(NBLOSETORN, 0, NBLOSETORN_MAX, absent: NBLOSETORN_MAX / 2);

    public void IncreaseNbLoseTorn() => Save(NBLOSETORN, Math.Min(GetNbLoseTorn() + 2, NBLOSETORN_MAX));

    public void DecreaseNbLoseTorn() => Save(NBLOSETORN, Math.Max(GetNbLoseTorn() - 1, 0));

    /// <summary>1 for on, as a switch that was never touched is, and 2 for off.</summary>
    public int GetPermanentBonusState(string key) => ADataManager.GetInt(key, 1);

    public void SetPermanentBonusState(string key, int value) => Save(key, value);

    protected override void OnCreated()
    {
        base.OnCreated();
        dataManager = this;
    }

    /// <summary>Held within what the game can count with, whatever a damaged save says.</summary>
    private static int Load(string key, int least, int most, int absent = 0) =>
        Math.Clamp(ADataManager.GetInt(key, absent), least, most);

    private static int Save(string key, int value)
    {
        ADataManager.SetInt(key, value);
        return value;
    }

    /// <summary>A key with numbers in it reads the same in every culture.</summary>
    private static string Key(FormattableString key) => key.ToString(CultureInfo.InvariantCulture);
}
