namespace Limber.Gameplay;

/// <summary>Shows how the body is doing, by its face and its colour.</summary>
public sealed class PlayerHead : QVBehaviour
{
    /// <summary>
    /// Seconds that the face and colour of a rope at its limit stay once the rope is back within it. An unbreakable
    /// body lets go of the limb at once and its ropes slacken in a frame or two, too soon for the player to see why.
    /// </summary>
    private const float LimitShownFor = 0.8f;

    /// <summary>From relaxed at 0 to the tearing length at 1.</summary>
    public required Gradient headGradient;

    public required Material winMaterial;
    public required Node confettis;
    public required SpriteRenderer waveEffect;
    public required Sprite spriteOk;
    public required Sprite spriteBlink;
    public required Sprite spriteWarning;
    public required Sprite spriteNotOk;
    public required Sprite spriteDead;
    public required Sprite spriteWin;
    public float waveTiming;
    public float waveScale;
    public Color waveInitColor;
    public Color waveEndColor;
    public required SpriteRenderer face;
    public required Character character;

    private MeshRenderer _headRenderer = null!;
    private bool _confettisSpawning;
    private float _limitShownUntil = float.NegativeInfinity;

    /// <summary>From 1 while a rope is beyond its tearing length, down to 0 a moment after it has come back.</summary>
    private float LimitShown => Scalars.Clamp01((_limitShownUntil - Time.Now) / LimitShownFor);

    public void ChangeHeadMaterial(float ropeLength) =>
        _headRenderer.Material.Color = headGradient.Evaluate(
            MathF.Max(Scalars.Clamp01(ropeLength / character.ropeLengthTorn), LimitShown)
        );

    /// <summary>A rope is beyond its tearing length: the head shows the strained face and the torn colour.</summary>
    public void ShowLimit() => _limitShownUntil = Time.Now + LimitShownFor;

    public void ActivateWaveAtPosition(Vector3 position)
    {
        waveEffect.Node.Position = position;
        waveEffect.Node.SetParent(game.trash);
        ActivateWave();
    }

    public void ActivateWave()
    {
        waveEffect.Color = waveInitColor;
        waveEffect.Node.TweenScale(waveScale, waveTiming).Ease(Ease.OutExpo);
        waveEffect.TweenColor(waveEndColor, waveTiming);
    }

    protected override void OnCreated()
    {
        _headRenderer = Node.Require<MeshRenderer>();
        face.Sprite = spriteOk;
    }

    protected override void OnFirstFrame() => StartRoutine(face.Blink(spriteOk, spriteBlink));

    protected override void OnFrame()
    {
        if (!IsAdShowing)
            ChangeHeadSprite();
    }

    private void ChangeHeadSprite()
    {
        face.Sprite = character.playerState switch
        {
            Character.playerStates.dead => spriteDead,
            Character.playerStates.win => spriteWin,
            _ when LimitShown > 0 => spriteNotOk,
            Character.playerStates.warning => spriteWarning,
            Character.playerStates.notOk => spriteNotOk,
            _ => face.Sprite == spriteBlink ? spriteBlink : spriteOk,
        };
        if (character.playerState != Character.playerStates.win)
            return;
        if (!_confettisSpawning)
            PopConfettis();
        _confettisSpawning = true;
        _headRenderer.Material.Color = winMaterial.Color;
    }

    /// <summary>From the two sides of the view, wherever the camera has scrolled to.</summary>
    private void PopConfettis()
    {
        // At a fixed height, a win at the top of a scrolling map would throw its confetti far below the view.
        var height = 4 + cam.Node.Position.Y;
        SpawnInTrash(confettis, new Vector3(-6.5f, height, -2.5f), Angles.Euler(-135, -90, 90));
        SpawnInTrash(confettis, new Vector3(6.5f, height, -2.5f), Angles.Euler(-45, -90, 90));
    }
}
