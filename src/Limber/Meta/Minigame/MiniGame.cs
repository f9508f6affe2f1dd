using static Limber.Meta.Fruit;

namespace Limber.Meta;

/// <summary>One game of catching fruit: its score, its end, and the effects of what was caught.</summary>
public sealed class MiniGame : QVBehaviour
{
    public const int PointsPerFruit = 10;

    private const int BasketSlot = 0;
    private const int SpeedSlot = 1;

    public required SpawnerFruit spawnerFruit;

    private readonly FruitEffect[] _curFruitEffects = new FruitEffect[2];
    private readonly float[] _curEffectsTime = new float[2];

    /// <summary>The score.</summary>
    private int _currentFruit;

    /// <summary>The points of all fruits that have come down, caught or not.</summary>
    private int _currentFruitDestroyed;

    private MinigameDay _minigameDayStats;

    private static MenuMinigame Hud => game.menuGame.menuMinigame;

    public void SetStats(MinigameDay minigameDay)
    {
        var day = _minigameDayStats = minigameDay;
        SPEED_MULT = 1;
        spawnerFruit.Init(day.fruits, day.delay, day.fruitsMax, day.variation, day.pctSpawnBomb);
        Hud.OnScoreChange(0, day.scoreMin, add: false);
    }

    public void AddFruit(int point)
    {
        _currentFruit += point;
        Hud.OnScoreChange(_currentFruit, _minigameDayStats.scoreMin, add: point > 0);
        if (point > 0)
            AddFruitDestroyed(point);
    }

    public void AddFruitDestroyed(int destroy)
    {
        _currentFruitDestroyed += destroy;
        if (_currentFruitDestroyed / PointsPerFruit >= _minigameDayStats.fruitsMax)
            InvokeCallback(1, End);
    }

    /// <summary>The same effect again lasts longer; its opposite cancels it.</summary>
    /// <param name="resetBonus">The slot that <see cref="FruitEffect.NONE"/> empties.</param>
    public void SetEffect(FruitEffect fruitEffect, float duration, int resetBonus = BasketSlot)
    {
        var slot = fruitEffect == FruitEffect.NONE ? resetBonus : SlotOf(fruitEffect);
        ref var held = ref _curFruitEffects[slot];
        held = held == FruitEffect.NONE || held == fruitEffect ? fruitEffect : FruitEffect.NONE;
        ActivateEfect(slot, duration);
    }

    /// <summary>In seconds; 0 for an effect that is not running.</summary>
    public float TimeLeftOf(FruitEffect effect) =>
        _curFruitEffects[SlotOf(effect)] == effect ? _curEffectsTime[SlotOf(effect)] : 0;

    protected override void OnFrame()
    {
        for (var slot = 0; slot < _curFruitEffects.Length; slot++)
        {
            if (_curFruitEffects[slot] != FruitEffect.NONE && (_curEffectsTime[slot] -= Time.Delta) <= 0)
                SetEffect(FruitEffect.NONE, 0, slot);
        }
    }

    /// <summary>However the arena is left, its screens go with it and the level's number comes back.</summary>
    protected override void OnDestroyNotQuitting()
    {
        game.menuGame.menuEndMinigame.Hide();
        game.menuGame.DisplayUi(isGame: true);
    }

    private static int SlotOf(FruitEffect effect) =>
        effect is FruitEffect.SLOW or FruitEffect.FAST ? SpeedSlot : BasketSlot;

    private void ActivateEfect(int slot, float duration)
    {
        var factor = _curFruitEffects[slot] switch
        {
            FruitEffect.INCREASE => 1.5f,
            FruitEffect.DECREASE => 0.8f,
            FruitEffect.SLOW => 0.5f,
            FruitEffect.FAST => 2,
            _ => 1,
        };
        if (slot == SpeedSlot)
        {
            SPEED_MULT = factor;
        }
        else if (player.character?.panier is { } basket)
        {
            basket.KillTweens();
            basket.TweenScaleX(factor, 0.5f);
        }
        _curEffectsTime[slot] = duration;
    }

    private void End()
    {
        var target = _minigameDayStats.scoreMin;
        game.menuGame.menuEndMinigame.Show(_currentFruit, target, isWin: _currentFruit > target);
        Hud.Hide();
    }
}
