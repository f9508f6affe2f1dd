namespace Limber.Services;

/// <summary>One of the <see cref="SoundManager"/>'s pooled effect sources.</summary>
public sealed class SoundElement : Component
{
    public required AudioSource audioSource;

    public event Action? onDestroyAction;

    /// <summary>The game time before which it does not play again.</summary>
    public float time { get; set; }

    protected override void OnRemoved() => onDestroyAction?.Invoke();
}
