using static Limber.Meta.BonusManager;

namespace Limber.Meta;

/// <summary>The screen before a level: Play, and the ways to everything round the levels.</summary>
public sealed class MenuHome : AMenu
{
    public const int LevelsBeforeCalendar = 7;

    public required Button bPlay;
    public required Button bInventory;
    public required Button bPuzzle;

    /// <summary>The badge that counts the jigsaw pieces waiting to be placed.</summary>
    public required Node notif;

    public required Label tPuzzleNotif;
    public required Button bSetting;
    public required Button bMenuLevel;
    public required Button bBonusSwitches;
    public required Bonuses bonuses;
    public required MenuLevelSelection menuLevel;
    public required MenuMonthlyGame menuMonthlyGame;
    public required Button bMonhtly;

    /// <summary>Map loads since the offer was last opened.</summary>
    public int bonusAgainCounter { get; private set; }

    /// <summary>A map has been loaded: play goes straight on while earned bonuses last, and then new ones are offered.</summary>
    public void Init()
    {
        var (first, second) = (Bonus.None, Bonus.None);
        if (dataManager.GetLevel() == DataManager.DEFAULT_LEVEL)
        {
            CarryOver(first, second);
        }
        else if (
            bonusAgainCounter < Bonuses.LEVEL_PER_BONUS - 1
            && game.bonusManager.HasBonus(ref first, ref second)
        )
        {
            CarryOver(first, second);
            game.state = Game.States.Playing;
        }
        else
        {
            OpenOffer();
        }
    }

    protected override void OnFirstFrame()
    {
        bPlay.Clicked += Play;
        bPuzzle.Clicked += () => ShowInterstitial(OpenPuzzle);
        bInventory.Clicked += OpenSkins;
        game.menuPermanentBonus.ActivateBonuses();
        bSetting.Clicked += OpenSettings;
        bMenuLevel.Clicked += OpenLevels;
        bBonusSwitches.Clicked += OpenSwitches;
        bMonhtly.Clicked += menuMonthlyGame.Display;
    }

    protected override void OnBecameActive()
    {
        ShowPuzzleButton();
        bMonhtly.Node.SetActive(dataManager.GetLevel() > LevelsBeforeCalendar);
    }

    private static void Play()
    {
        PlayClick();
        game.menuPermanentBonus.Hide();
        game.state = Game.States.Playing;
        game.menuGame.EnableUIPuzzle(false);
        ShowInterstitial();
    }

    private static void OpenSkins()
    {
        PlayClick();
        game.Node.SetActive(false);
        inventory.Node.SetActive(true);
        CountEvent(Game.CustomEventType.OpenSkinMenu);
    }

    private static void OpenSettings()
    {
        PlayClick();
        qvManager.settingManager.Show();
    }

    private static void OpenSwitches()
    {
        PlayClick();
        game.menuPermanentBonus.Display();
        CountEvent(Game.CustomEventType.OpenBonusSwitchesMenu);
    }

    private void OpenLevels()
    {
        PlayClick();
        menuLevel.Node.SetActive(true);
        menuLevel.UpdateListButton();
        CountEvent(Game.CustomEventType.OpenLevelSelectMenu);
    }

    private void OpenPuzzle()
    {
        PlayClick();
        game.menuGame.EnableUIPuzzle(true);
        resourcesManager.LoadMapPuzzle();
        game.menuOver.UpdateUI();

        // None of its buttons is meant for a board, so it goes before play begins.
        Hide();
        game.InvokeCallback(0.1f, () => game.state = Game.States.Playing);
        CountEvent(Game.CustomEventType.OpenPuzzleMenu);
    }

    /// <summary>From the first piece ever found to the last jigsaw finished. Its badge throbs for a full set.</summary>
    private void ShowPuzzleButton()
    {
        var (puzzle, found) = (dataManager.GetPuzzleID(), dataManager.GetPuzzlePieceNB());
        bPuzzle.Node.SetActive(puzzle < resourcesManager.puzzleMaps.Length && (puzzle > 0 || found > 0));

        var waiting = dataManager.GetNbPuzzleToPlace();
        tPuzzleNotif.Text = $"{waiting}";
        notif.SetActive(waiting > 0);
        notif.KillTweens();
        notif.LocalScale = Vector3.One;
        if (found == DataManager.PiecesPerPuzzle)
            notif.TweenScale(1.25f, 0.2f).LoopForever(LoopMode.Yoyo);
    }

    private void CarryOver(Bonus first, Bonus second)
    {
        bonusAgainCounter++;
        bonuses.Reset();
        bonuses.ActivateLastBonus(first);
        bonuses.ActivateLastBonus(second);
        bonuses.Node.SetActive(false);
        bPlay.Node.SetActive(true);
    }

    private void OpenOffer()
    {
        bonuses.Node.SetActive(true);
        bonusAgainCounter = 0;
        bonuses.Reset();
        bonuses.Activate();
    }
}
