namespace Limber.Level;

/// <summary>Makes a texture flow while the level is played.</summary>
public sealed class MaterialStream : QVBehaviour
{
    public int materialIndex;

    /// <summary>In repeats of the texture a second.</summary>
    public Vector2 scrollSpeed;

    private Material _render = null!;

    protected override void OnFirstFrame() =>
        _render = Node.Require<MeshRenderer>().GetMaterial(materialIndex);

    protected override void OnFrame()
    {
        if (IsPlaying && !IsAdShowing)
            _render.TextureOffset = Time.Now * scrollSpeed;
    }
}
