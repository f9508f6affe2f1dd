/*
 * Ends a fall when something with a Fruit touches this collider while a minigame runs: it scores,
 * splashes and destroys the fruit. Basket and ground share the code, and isCacther tells them
 * apart. The basket passes on the points and any effect; the ground only reports a missed fruit,
 * and a bomb there costs nothing.
 */
namespace Limber.Meta;

/// <summary>Where a fall ends: in the basket, or on the ground.</summary>
public sealed class FruitCatcher : QVBehaviour
{
    private const float SplashDepth = 0.3f;
    private const float SplashTime = 2;

    /// <summary>It is the basket.</summary>
    public bool isCacther;

    public required PointFx pFxSplash;
    public required PointFx pFExplosion;

    private BoxCollider _collider = null!;

    protected override void OnFirstFrame() => _collider = Node.Require<BoxCollider>();

    protected override void OnTouchEnter(Collider other)
    {
        if (other.Node.Get<Fruit>() is not { } fruit || game.map?.miniGame is not { } miniGame)
            return;
        if (isCacther)
        {
            // AddFruit also counts positive points towards the game's end, so calling
            // AddFruitDestroyed here too would count a catch twice.
            miniGame.AddFruit(fruit.points);
            if (fruit.hasEffect)
                miniGame.SetEffect(fruit.fruitEffect, fruit.effectTime);
        }
        else if (!fruit.IsBomb)
        {
            miniGame.AddFruitDestroyed(fruit.points);
        }
        Splash(fruit);

        // At once, or a basket that lies on the ground would share it with the ground.
        fruit.Node.DestroyNow();
    }

    private void Splash(Fruit fruit)
    {
        var place = _collider.ClosestPoint(fruit.Node.Position) - Vector3.UnitY * SplashDepth;
        var effect = (fruit.IsBomb ? pFExplosion : pFxSplash).Spawn(place, Quaternion.Identity, game.trash);
        if (!fruit.IsBomb)
        {
            foreach (var emitter in effect.Node.AllInTree<ParticleEmitter>())
                emitter.StartColor = fruit.fruitColor;
        }
        // 0 hides the label, so a miss shows no points.
        effect.Init(isCacther ? fruit.points : 0);
        effect.Node.Destroy(SplashTime);

        var sound =
            fruit.IsBomb ? Sounds.CannonShot2
            : isCacther ? Sounds.Pop
            : Sounds.Ploof;
        PlayEffect(sound, isCacther ? 0.8f : 0.35f, PitchAround(1));
    }
}
