using System.Diagnostics.CodeAnalysis;

namespace Limber.Core;

// What components all over the game ask of the level and of the services, said once.
public abstract partial class QVBehaviour
{
    protected static bool IsPlaying => game.state == Game.States.Playing;

    /// <summary>A full-screen ad covers the game, so per-frame steps hold still.</summary>
    protected static bool IsAdShowing => qvManager.adsManager.IsInterstitialOrRewardedVisible();

    protected static void PlayEffect(string sound, float volume = 1, float pitch = 1) =>
        qvManager.soundManager.PlayEffect(sound, volume, pitch);

    /// <summary>A pitch a little off every time, so that a repeated sound does not wear.</summary>
    protected static float PitchAround(float pitch) => World.CosmeticRandom.Range(pitch - 0.1f, pitch + 0.1f);

    protected static void PlayClick() => PlayEffect(Sounds.Click, 0.7f);

    protected static void CountEvent(Game.CustomEventType type) =>
        qvManager.analyticsManager.AddCustomEvent((int)type, 1);

    /// <summary>Offers a video, and gives the reward only if it is watched to the end.</summary>
    protected static void AfterRewardedVideo(Action reward) =>
        qvManager.adsManager.ShowRewarded(earned =>
        {
            if (earned)
                reward();
        });

    protected static void ShowInterstitial(Action? then = null) =>
        qvManager.adsManager.ShowInterstitial(then);

    /// <summary>Makes something that goes when the level is reset; nothing when there is no template.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    protected static Node? SpawnInTrash(Node? template, Vector3 at, Quaternion? rotation = null) =>
        template?.Spawn(at, rotation ?? Quaternion.Identity, game.trash);
}
