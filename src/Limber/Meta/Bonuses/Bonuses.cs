using static Limber.Meta.BonusManager;

namespace Limber.Meta;

/// <summary>The offer before a level: two cards drawn by weight, each to be had for a video.</summary>
public sealed class Bonuses : QVBehaviour
{
    /// <summary>Map loads for which a taken bonus lasts, retries among them.</summary>
    public const int LEVEL_PER_BONUS = 5;

    /// <summary>Seconds before the offer can be declined, and for a button to fade in.</summary>
    private const float NoDelay = 1.5f;
    private const float FadeTime = 1.5f;

    private const int MostRedraws = 50;
    private const int NoCard = -1;

    public required Button bNo;
    public required Button bPlay;

    /// <summary>Every active button under it is a card.</summary>
    public required Node bParent;

    /// <summary>The card that each of the two slots shows.</summary>
    private readonly int[] bonusIndexes = [0, 0];

    private Button[] _bValidate = [];
    private BonusActivation[] _bonusInfos = [];

    /// <summary>Takes back the earned bonuses and hides every card.</summary>
    public void Reset()
    {
        game.bonusManager.ResetBonuses();
        _bonusInfos = [.. _bValidate.Select(button => button.Node.Require<BonusActivation>())];
        foreach (var card in _bonusInfos)
        {
            card.Reset();
            card.Node.SetActive(false);
        }
    }

    public void ActivateLastBonus(Bonus prevBonus)
    {
        if (prevBonus != Bonus.None)
            game.bonusManager.SetBonus(prevBonus);
    }

    /// <summary>Opens the offer.</summary>
    public void Activate()
    {
        SelectTwoBonuses();
        bNo.Node.SetActive(false);
        bPlay.Node.SetActive(false);
        for (var slot = 0; slot < bonusIndexes.Length; slot++)
        {
            var taken = slot;
            if (bonusIndexes[taken] != NoCard)
                Rewire(
                    _bValidate[bonusIndexes[taken]],
                    () => AfterRewardedVideo(() => BonusRewardedWatched(taken))
                );
        }
        Rewire(bNo, Decline);

        // An offer that a restart cut short may still have its call waiting.
        CancelCalls();
        CallLater(nameof(ActivateNo), NoDelay);
    }

    public int SelectIndex()
    {
        var draw = Random.Range(0, _bonusInfos.Sum(card => card.chance));
        var sum = 0;
        return Math.Max(Array.FindIndex(_bonusInfos, card => (sum += card.chance) >= draw), 0);
    }

    public void SelectTwoBonuses()
    {
        var (first, second) = (SelectIndex(), SelectIndex());
        EnableBonus(0, first);
        EnableBonus(1, second);
    }

    /// <summary>Shows a card in a slot, or another if that one will not do. With none that will, the slot stays empty.</summary>
    public void EnableBonus(int activatedBonus, int bonusIndex)
    {
        var card = FirstSuiting(activatedBonus, bonusIndex % _bValidate.Length);
        bonusIndexes[activatedBonus] = card;
        if (card != NoCard)
            _bValidate[card].Node.SetActive(true);
    }

    /// <summary>The card drawn, or one drawn again, or else the first that will do.</summary>
    /// <remarks>A lot is drawn again only when the one before will not do.</remarks>
    private int FirstSuiting(int slot, int drawn)
    {
        if (Suits(slot, drawn))
            return drawn;
        for (var redraw = 0; redraw < MostRedraws; redraw++)
        {
            if (SelectIndex() is var index && Suits(slot, index))
                return index;
        }
        for (var index = 0; index < _bValidate.Length; index++)
        {
            if (Suits(slot, index))
                return index;
        }
        return NoCard;
    }

    private bool Suits(int slot, int index) =>
        (slot == 0 || index != bonusIndexes[0])
        && game.map?.excludedBonus.Contains(_bonusInfos[index].bonus) != true;

    /// <param name="index">The slot whose card is taken.</param>
    public void BonusRewardedWatched(int index)
    {
        var card = _bonusInfos[bonusIndexes[index]];
        PlayClick();
        CancelCalls();
        game.bonusManager.SetBonus(card.bonus);
        card.Activated();
        bNo.Node.SetActive(false);
        ActivatePlay();
        CountEvent(Game.CustomEventType.RewardedBonus);
        CountEvent(Game.CustomEventType.RewardedBonus + (int)card.bonus);
    }

    public void ActivateNo() => Activate(bNo);

    public void ActivatePlay() => Activate(bPlay);

    public BonusActivation GetBonusCard(Bonus bonus) => _bonusInfos.First(card => card.bonus == bonus);

    protected override void OnCreated()
    {
        base.OnCreated();
        _bValidate = [.. bParent.AllInTree<Button>()];
    }

    /// <summary>Fades a button in.</summary>
    private static void Activate(Button button)
    {
        Graphic?[] parts = [button.Node.Get<Image>(), button.Node.GetInTree<Label>(includeInactive: true)];
        foreach (var part in parts.OfType<Graphic>())
        {
            part.KillTweens();
            part.Color = Color.White.WithAlpha(0);
            part.TweenColor(Color.White, FadeTime);
        }
        button.Node.SetActive(true);
    }

    private static void Rewire(Button button, Action handler)
    {
        button.ClearHandlers();
        button.Clicked += handler;
    }

    private static void Decline()
    {
        PlayClick();
        game.menuGame.EnableUIPuzzle(false);
        game.state = Game.States.Playing;
        ShowInterstitial();
    }
}
