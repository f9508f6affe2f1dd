/*
 * Measures the ropes every frame, draws them by their stretch and turns the longest one into a
 * player state, or into a countdown once it passes the tearing length. The countdown and a rope's
 * contact with an obstacle both end in PlayerLoose, which acts only during play and outside spawn
 * security. Spawn security swaps the limits for huge ones and later puts them back, with any
 * lengthening made meanwhile.
 */
namespace Limber.Gameplay;

// How far the ropes may stretch, and the ways in which the body is lost.
public sealed partial class Character
{
    /// <summary>A rope nearer than this to an obstacle touches it.</summary>
    private const float TouchingDistance = 0.025f;

    private const float OutOfReach = 1000;

    /// <summary>Seconds that a rope may stay beyond <see cref="ropeLengthTorn"/>.</summary>
    public float timeBeforeDeath;

    /// <summary>
    /// The three limits must rise in this order, as Hold tests the lower one first.
    /// </summary>
    public float ropeLengthWarningState;
    public float ropeLengthNotOkState;
    public float ropeLengthTorn;

    // A rope's thickness runs from the start value at no length to the stretched one at the tearing length.
    public float thicknessRopeStart;
    public float thicknessSplineStart;
    public float thicknessRopeStretched;
    public float thicknessSplineStretched;

    /// <summary>
    /// When the current overstretch began; it counts only while _isDying is set.
    /// </summary>
    private float _looseTimer;
    private bool _isDying;
    private bool _spawnSecurity;

    /// <summary>How much the ropes were lengthened while their limits were set aside.</summary>
    private float _rangeGainedWhileSecure;

    public float LongestRope
    {
        get
        {
            var longest = 0f;
            foreach (var rope in Ropes)
                longest = MathF.Max(longest, rope.Length);
            return longest;
        }
    }

    public void IncreaseRopeSizeMax(float multiplier)
    {
        ropeLengthWarningState *= multiplier;
        ropeLengthNotOkState *= multiplier;
        ropeLengthTorn *= multiplier;
        // Under spawn security the limits above are temporary and get overwritten, so the factor
        // is remembered here: a call with 1.5 is applied to the real limits by Restore.
        _rangeGainedWhileSecure *= multiplier;
    }

    public void ThickenRopes(float multiplier)
    {
        // They are set back as far as they swell, or they would swallow the hands and feet.
        foreach (var rope in Ropes)
            rope.Node.Position +=
                Vector3.UnitZ * rope.Renderer.Radius * thicknessRopeStart * (multiplier - 1);
        thicknessRopeStart *= multiplier;
        thicknessSplineStart *= multiplier;
        thicknessRopeStretched *= multiplier;
        thicknessSplineStretched *= multiplier;
    }

    public void ActivateSpawnSecurity(float delay)
    {
        var (baseWarning, baseNotOk, baseTorn) = (
            ropeLengthWarningState,
            ropeLengthNotOkState,
            ropeLengthTorn
        );
        var baseDeathTimer = timeBeforeDeath;
        ropeLengthWarningState = ropeLengthNotOkState = ropeLengthTorn = OutOfReach;
        // Longer than the wait for Restore, so a countdown begun under security cannot run out
        // before it.
        timeBeforeDeath = 2 * delay;
        _rangeGainedWhileSecure = 1;
        _spawnSecurity = true;
        InvokeCallback(delay, Restore);

        void Restore()
        {
            (ropeLengthWarningState, ropeLengthNotOkState, ropeLengthTorn) = (
                baseWarning,
                baseNotOk,
                baseTorn
            );
            // Only after the saved limits are back, or they would overwrite the gain.
            IncreaseRopeSizeMax(_rangeGainedWhileSecure);
            timeBeforeDeath = baseDeathTimer;
            _spawnSecurity = false;
        }
    }

    /// <summary>Loses the level, if one is being played: a rope that tears after a skip must not undo the win.</summary>
    public void PlayerLoose()
    {
        if (_spawnSecurity || !IsPlaying)
            return;
        playerSolver.Collided -= PlayerSolver_OnCollision;
        StopHandsMovement();
        DetachObjects();
        playerState = playerStates.dead;
        // The tearing length is passed whatever the real one, so a death by obstacle looks the
        // same; OnFrame stops once dead and will not replace it.
        head.ChangeHeadMaterial(ropeLengthTorn);
        Player_BreakAllRopes();
        game.state = Game.States.Lose;
    }

    public void Player_BreakAllRopes()
    {
        qvManager.vibrationManager.HeavyImpact();
        foreach (var rope in Ropes)
            rope.First.BreakThreshold = 0;
        spline?.Last.BreakThreshold = 0;
    }

    public void CancelDeath()
    {
        CancelGestures();
        game.map?.BackgroundAlert();
    }

    protected override void OnFrame()
    {
        if (IsAdShowing || playerState is playerStates.dead or playerStates.win)
            return;
        var length = LongestRope;
        foreach (var rope in Ropes)
            rope.Renderer.ThicknessScale = ThicknessOf(rope);
        if (length > ropeLengthTorn)
        {
            head.ShowLimit();
            Overstretch();
        }
        else
            Hold(length);
        head.ChangeHeadMaterial(length);
    }

    private float ThicknessOf(Rope rope)
    {
        // Clamped, so a rope past the tearing length gets no further change. With a tearing length
        // of 4, a rope of 1 gives 0.25, a quarter of the way between the two thicknesses.
        var stretch = Scalars.Clamp01(rope.Length / ropeLengthTorn);
        return rope == spline
            ? float.Lerp(thicknessSplineStart, thicknessSplineStretched, stretch)
            : float.Lerp(thicknessRopeStart, thicknessRopeStretched, stretch);
    }

    private void Hold(float length)
    {
        // Any frame back within the limit ends the countdown, so the next overstretch gets the
        // full time again.
        _isDying = false;
        playerState =
            length <= ropeLengthWarningState ? playerStates.ok
            : length <= ropeLengthNotOkState ? playerStates.warning
            : playerStates.notOk;
    }

    /// <summary>
    /// The first frame only starts the clock, and outside play each frame restarts it, so waiting
    /// costs nothing. With timeBeforeDeath at 0.5, an overstretch begun at 10.0 loses on the first
    /// frame from 10.5 on. An active bonus cancels instead.
    /// </summary>
    private void Overstretch()
    {
        if (bonusActivated)
        {
            CancelDeath();
        }
        else if (!_isDying || !IsPlaying)
        {
            (_looseTimer, _isDying) = (Time.Now, true);
        }
        else if (Time.Now - _looseTimer >= timeBeforeDeath)
        {
            CountEvent(Game.CustomEventType.LoseStretch);
            PlayerLoose();
            dataManager.IncreaseNbLoseTorn();
        }
    }

    private void PlayerSolver_OnCollision(RopeSolver solver, IReadOnlyList<RopeContact> contacts)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            var touched = contacts[i].Collider.Node;
            if (contacts[i].Distance >= TouchingDistance || !touched.Has<Obstacle>())
                continue;
            // Checked for each contact: the first loss ends play, so later contacts in the same
            // batch are neither counted nor acted on.
            if (!IsPlaying || player.bonusBehaviour.HasIronSkin())
                continue;
            touched.Get<Blade>()?.Kill();
            CountEvent(Game.CustomEventType.LoseObstacle);
            PlayerLoose();
        }
    }
}
