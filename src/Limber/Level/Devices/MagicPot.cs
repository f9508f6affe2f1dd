/*
 * Checks each ingredient that touches the pot against the head of a list. A match leaves the list
 * and the bubble turns to the next one; when none is left, the pot squashes and throws out the
 * reward. A mismatch makes it shake, then explode, which loses the level if it is still being
 * played. Each outcome has its own flag, set before its animation starts, and either flag shuts
 * out later touches.
 */
namespace Limber.Level;

/// <summary>Brews a reward from its ingredients, in order. A wrong one blows it up and loses the level.</summary>
public sealed class MagicPot : QVBehaviour
{
    // In seconds.
    private const float SwallowTime = 0.25f;
    private const float BubbleTime = 0.25f;

    /// <summary>What the recipe still lacks, the next one first.</summary>
    public required List<GrabbableMagicIngredient> neededIngredients;

    /// <summary>Hidden until the recipe is complete.</summary>
    public required GrabbableObject resultObject;

    public required Node _visual;

    /// <summary>Shows the next ingredient. Its parent is the bubble round it.</summary>
    public required SpriteRenderer _ingredientImage;

    public required ParticleEmitter magicSmokeVFX;
    public required ParticleEmitter produceSuccessVFX;
    public required ParticleEmitter explosionVFX;

    /// <summary>One that is on its way in may cross the brim again, and is no wrong ingredient for that.</summary>
    private readonly HashSet<GrabbableMagicIngredient> _swallowed = [];

    private bool _isSpoilt;

    public bool isFilledWithIngredients { get; private set; }

    private Node IconBubble => _ingredientImage.Node.Parent!;

    protected override void OnCreated()
    {
        base.OnCreated();
        resultObject.Node.SetActive(false);
        ShowNextIngredient();
    }

    protected override void OnTouchEnter(Collider other)
    {
        if (isFilledWithIngredients || _isSpoilt)
            return;
        // Add returns false for one already taken, so a second touch during its 0.25 seconds of
        // flight ends here.
        if (!other.Node.TryGet(out GrabbableMagicIngredient? ingredient) || !_swallowed.Add(ingredient))
            return;

        var node = ingredient.Node;
        node.TweenMove(Node.Position + Vector3.UnitY, SwallowTime).OnComplete(() => node.SetActive(false));
        node.Destroy(SwallowTime);
        // Entry 0 exists here as long as the recipe began with one: taking out the last sets
        // isFilledWithIngredients within the same call, and later touches stop at the first check.
        if (ingredient == neededIngredients[0])
            Accept(ingredient);
        else
            Spoil();
    }

    private void Accept(GrabbableMagicIngredient ingredient)
    {
        PlayEffect(Sounds.Ploof, 0.5f, PitchAround(0.8f));
        ingredient.DetachFromHand();
        Bounce();
        neededIngredients.RemoveAt(0);
        if (neededIngredients.Count > 0)
        {
            ShowNextIngredient();
            return;
        }
        HideBubble();
        Produce();
    }

    private Tween HideBubble()
    {
        // This also drops an icon swap still pending from the previous match. Left alive after the
        // last match, it would read entry 0 of an empty list.
        IconBubble.KillTweens();
        return IconBubble.TweenScale(0, BubbleTime);
    }

    /// <summary>
    /// The icon changes once the bubble has shrunk to 0, so the swap is not seen.
    /// </summary>
    private void ShowNextIngredient() =>
        HideBubble()
            .OnComplete(() =>
            {
                _ingredientImage.Sprite = neededIngredients[0].ingredientIcon;
                IconBubble.TweenScale(1, BubbleTime);
            });

    private void Bounce()
    {
        // Completing the previous bounce puts the pot back at scale 1, so quick matches do not
        // start from a half-squashed shape.
        _visual.KillTweens(complete: true);
        World
            .Tweens.Sequence(_visual)
            .Append(_visual.TweenScale(new Vector3(0.9f, 1.1f, 1), 0.175f).Ease(Ease.OutSine))
            .Append(_visual.TweenScale(new Vector3(1.05f, 0.95f, 1), 0.25f).Ease(Ease.InOutSine))
            .Append(_visual.TweenScale(1, 0.175f).Ease(Ease.InOutSine));
    }

    private void Produce()
    {
        // The reward comes out 1 second after this: 0.5 of squash, then 0.5 of wait.
        isFilledWithIngredients = true;
        _visual.KillTweens(complete: true);
        World
            .Tweens.Sequence(_visual)
            .Append(_visual.TweenScale(new Vector3(1.25f, 0.75f, 1), 0.5f).Ease(Ease.InOutSine))
            .AppendWait(0.5f)
            .AppendCall(SpitOutReward)
            .Append(_visual.TweenScale(1, 0.5f).Ease(Ease.OutElastic));
    }

    private void SpitOutReward()
    {
        PlayEffect(Sounds.Complete);
        magicSmokeVFX.Stop();
        produceSuccessVFX.Play();
        resultObject.Node.SetActive(true);
        resultObject.Body.AddForce(new Vector3(Random.Range(-5f, 5f), 10, 0), ForceMode.VelocityChange);
    }

    private void Spoil()
    {
        _isSpoilt = true;
        _visual.KillTweens();
        _visual.TweenShake(0.1f, 1, vibrations: 30, fadeOut: false).Ease(Ease.InSine).OnComplete(Explode);
    }

    private void Explode()
    {
        explosionVFX.Play();
        _visual.SetActive(false);
        IconBubble.SetActive(false);
        magicSmokeVFX.Stop();

        // The level may have been won while the pot shook.
        if (IsPlaying)
        {
            player.character!.PlayerLoose();
            CountEvent(Game.CustomEventType.LoseOther);
        }
        PlayEffect(Sounds.CannonShot, 0.4f, 0.3f);
        cam.qvCamera.Node.TweenShake(0.2f, 0.5f, vibrations: 30);
    }
}
