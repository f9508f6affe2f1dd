namespace Limber.Gameplay;

/// <summary>The body: a head and four limbs on ropes.</summary>
public sealed partial class Character : QVBehaviour
{
    /// <summary>Seconds in which a new body may settle without being able to lose.</summary>
    private const float SpawnSecurityTime = 0.25f;

    private static readonly Color SkinlessTint = Color.FromBytes(100, 180, 225);

    public required ABodyMember leftHand;
    public required ABodyMember rightHand;
    public required ABodyMember leftFoot;
    public required ABodyMember rightFoot;
    public required PlayerHead head;
    public required Rope leftArm;
    public required Rope rightArm;
    public required Rope leftLeg;
    public required Rope rightLeg;

    /// <summary>The trunk, on a body that has one.</summary>
    public Rope? spline;

    public required RopeSolver playerSolver;
    public required FxManager breakEffect;

    /// <summary>The fruit basket of the minigame's body.</summary>
    public Node? panier;

    private Skin? currentSkin;

    public enum playerStates
    {
        ok,
        warning,
        notOk,
        dead,
        win,
    }

    public playerStates playerState { get; set; }

    /// <summary>Unbreakable: an overstretched rope makes the dragged limb let go instead of tearing.</summary>
    public bool bonusActivated { get; set; }

    public ABodyMember[] Limbs => field ??= [leftHand, rightHand, leftFoot, rightFoot];

    /// <summary>The four limb ropes, then the trunk if there is one.</summary>
    public Rope[] Ropes =>
        field ??= [.. new[] { leftArm, rightArm, leftLeg, rightLeg, spline }.OfType<Rope>()];

    public void Reset() => playerState = playerStates.ok;

    public void MoveHandsToSpawnpoints(
        Vector3 leftHandSp,
        Vector3 rightHandSp,
        Vector3 leftFootSp,
        Vector3 rightFootSp
    )
    {
        leftHand.MoveHandToSpawnpoint(leftHandSp);
        rightHand.MoveHandToSpawnpoint(rightHandSp);
        leftFoot?.MoveHandToSpawnpoint(leftFootSp);
        rightFoot?.MoveHandToSpawnpoint(rightFootSp);
    }

    public bool IsMoving() => Limbs.Any(limb => limb.isMoving);

    public int NumberOfSnappedHands() => Limbs.Count(limb => limb.isSnapped);

    /// <summary>The last limb that holds on may not be picked up, unless the body can fly.</summary>
    public void CheckClickableHands() =>
        SetSnappedHandsClickable(NumberOfSnappedHands() > 1 || player.bonusBehaviour.HasCanFly());

    public void FreezeSnappedHands() => SetSnappedHandsClickable(false);

    public void UnfreezeSnappedHands() => SetSnappedHandsClickable(true);

    public void StopHandsMovement() => Limbs.ForEach(limb => limb.StopHandMovement());

    public void DetachObjects() => Limbs.ForEach(limb => limb.DetachObject());

    public void CancelGestures()
    {
        foreach (var limb in Limbs)
        {
            if (limb.isMoving)
                limb.CancelGesture();
        }
        qvManager.vibrationManager.HeavyImpact();
    }

    public void ChangeSkin(Skin skin)
    {
        currentSkin?.Node.Destroy();
        currentSkin = skin.Spawn(head.Node);
        var material = player.bonusBehaviour.HasIronSkin() ? player.ironSkinMat : skin.ropeSkin;
        foreach (var rope in Ropes)
            rope.Renderer.Material = material;
    }

    public void WinAnimation(Vector3 center)
    {
        StopHandsMovement();
        SetHeadKinematic(true);
        var node = head.Node;
        World
            .Tweens.Sequence(node)
            .Append(node.TweenMove(center, 0.35f))
            .Append(node.TweenScale(0.9f, 0.05f))
            .AppendCall(() => head.ActivateWaveAtPosition(center))
            .Append(node.TweenScale(1.2f, 0.15f))
            .Append(node.TweenScale(1, 0.75f));
    }

    /// <summary>A burst half-way along the longest rope.</summary>
    public void TearLimbEffect()
    {
        // On a tie the later one wins: right before left, legs before arms.
        var limb = Limbs.Zip(Ropes).Reverse().MaxBy(pair => pair.Second.Length).First;
        var middle = (limb.Node.Position + head.Node.Position) / 2;
        breakEffect.Spawn(middle, Quaternion.Identity, game.trash).Init(currentSkin?.fxColor ?? SkinlessTint);
    }

    protected override void OnCreated()
    {
        playerState = playerStates.ok;
        SetHeadKinematic(false);
        playerSolver.Collided += PlayerSolver_OnCollision;
        ChangeSkin(resourcesManager.GetSkin());
        ActivateSpawnSecurity(SpawnSecurityTime);
    }

    private void SetSnappedHandsClickable(bool clickable)
    {
        foreach (var limb in Limbs)
        {
            if (limb.isSnapped)
                limb.SetIsClickable(clickable);
        }
    }

    private void SetHeadKinematic(bool kinematic)
    {
        head.Node.Require<RopeCoupling>().IsKinematic = kinematic;
        head.Node.Require<RigidBody>().IsKinematic = kinematic;
    }
}
