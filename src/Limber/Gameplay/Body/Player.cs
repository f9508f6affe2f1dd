namespace Limber.Gameplay;

/// <summary>Makes a new body for every map, and gives it the bonuses that are held when play starts.</summary>
public sealed class Player : QVBehaviour
{
    private const float RangeBonus = 1.5f;
    private const float IronThickness = 1.5f;

    /// <summary>The spiked ball that every limb carries, hidden until the weapon-hands bonus.</summary>
    private const string WeaponName = "CanonBallDanger";

    public required Character characterNoBody;
    public required Character characterBonusTemplate;
    public required Character characterTemplate;
    public required Character characterMinigameTemplate;
    public required Material ironSkinMat;
    public required BonusBehaviour bonusBehaviour;

    private bool _areBonusesDue;

    /// <summary>The template that the body on the map was made from.</summary>
    private Character? _bodyTemplate;

    /// <summary>None until the first map has loaded.</summary>
    public Character? character { get; private set; }

    public void Reset(BodyVariant giveBonus)
    {
        var map = game.map!;

        // At once, not as the frame ends: a replay or a day's game is already being played when its map arrives, and
        // the old body, still standing where its own map put it, would meet this map's spikes or goal in the frame's
        // physics step.
        character?.Node.DestroyNow();
        character = InstantiateCharacter(
            map.spawnPlayer.Position,
            map.spawnLeftHand.Position,
            map.spawnRightHand.Position,
            map.spawnLeftFoot.Position,
            map.spawnRigthFoot.Position,
            giveBonus
        );
        if (giveBonus == BodyVariant.LongerRopes)
            character.IncreaseRopeSizeMax(RangeBonus);
        character.bonusActivated = giveBonus == BodyVariant.Unbreakable;
    }

    public void SetMinigameCharacter() => Reset(BodyVariant.Minigame);

    /// <summary>Has a body like this one copied ahead, for the next map.</summary>
    public void KeepSpare() => _bodyTemplate?.KeepSpare();

    public void Win()
    {
        character!.playerState = Character.playerStates.win;
        game.state = Game.States.Win;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        player = this;
    }

    protected override void OnFirstFrame() => game.onStateChanged += Launch;

    protected override void OnRemoved()
    {
        base.OnRemoved();
        game.onStateChanged -= Launch;
    }

    private Character InstantiateCharacter(
        Vector3 playerspawn,
        Vector3 leftHandSpawn,
        Vector3 rightHandSpawn,
        Vector3 leftFootSpawn,
        Vector3 rightFootSpawn,
        BodyVariant bonus
    )
    {
        var template = bonus switch
        {
            BodyVariant.LongArms => characterBonusTemplate,
            BodyVariant.NoBody => characterNoBody,
            BodyVariant.Minigame => characterMinigameTemplate,
            _ => characterTemplate,
        };
        var body = template.Spawn(playerspawn, Quaternion.Identity, Node);
        _bodyTemplate = template;
        if (bonus == BodyVariant.Minigame)
            body.panier!.SetActive(true);
        body.MoveHandsToSpawnpoints(leftHandSpawn, rightHandSpawn, leftFootSpawn, rightFootSpawn);
        return body;
    }

    /// <summary>Waits a frame, for the map and the body may still be replaced in this one.</summary>
    private void Launch(Game.States _)
    {
        _areBonusesDue = true;
        game.InvokeCallback(0, ApplyBonuses);
    }

    private void ApplyBonuses()
    {
        // Two changes of state in one frame must not multiply the ropes twice.
        var isDue = _areBonusesDue;
        _areBonusesDue = false;
        if (!isDue || !IsPlaying || game.map is not { isPuzzle: false } map)
            return;

        // The loader would answer with the level's map, not the arena.
        if (bonusBehaviour.HasLongArms() && !map.isMiniGameArena)
            ReloadWith(BodyVariant.LongArms);
        if (bonusBehaviour.HasNoBody() && !map.isMiniGameArena)
            ReloadWith(BodyVariant.NoBody);

        var body = character!;
        if (bonusBehaviour.HasUnbreakable())
            body.bonusActivated = true;
        if (bonusBehaviour.HasDoubleRange())
            body.IncreaseRopeSizeMax(RangeBonus);
        if (bonusBehaviour.HasWeaponHands())
        {
            foreach (var limb in body.Limbs)
                limb.Node.GetChildObjectByNameRec(WeaponName, assert: true)?.SetActive(true);
        }
        if (bonusBehaviour.HasIronSkin())
            body.ThickenRopes(IronThickness);
        body.ChangeSkin(resourcesManager.GetSkin());
    }

    /// <summary>Starts the map afresh, as its elements may already have met the old body.</summary>
    private void ReloadWith(BodyVariant variant)
    {
        game.DestroyCurrentMap();
        resourcesManager.LoadMap(map =>
        {
            game.map = map;
            Reset(variant);
            InvokeCallback(0, game.SettupScrolling);
            if (variant == BodyVariant.NoBody)
                character!.IncreaseRopeSizeMax(RangeBonus);
        });
    }
}
