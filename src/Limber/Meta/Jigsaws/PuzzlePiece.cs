namespace Limber.Meta;

/// <summary>A piece of a jigsaw. One that content makes ungrabbable is in its place from the start.</summary>
public sealed class PuzzlePiece : GrabbableObject
{
    /// <summary>Shows one tile of the picture on its front.</summary>
    public void InitMat(int format, float offsetX, float offsetY, Sprite img)
    {
        foreach (var renderer in Node.AllInTree<MeshRenderer>())
        {
            var front = renderer.GetMaterial(1);
            front.Texture = img;
            front.TextureScale = new Vector2(1f / format);
            front.TextureOffset = new Vector2(offsetX, offsetY);
        }
    }
}
