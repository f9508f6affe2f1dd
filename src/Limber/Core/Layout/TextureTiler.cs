namespace Limber.Core;

/// <summary>Gives every wall of the scene its own copy of a material, tiled to the wall's depth and height.</summary>
public sealed class TextureTiler : Component
{
    public required Material baseMaterial;

    /// <summary>Repeats of the texture per unit of a wall's scale.</summary>
    public float tileMultiplier = 1;

    private MeshRenderer[] mrs = [];

    protected override void OnFirstFrame()
    {
        GetAllWalls();
        AssignAllMaterials();
    }

    private void GetAllWalls()
    {
        var walls = World.Scenes.Active.Find("Walls")?.Children ?? [];
        mrs = [.. walls.Select(wall => wall.Get<MeshRenderer>()).OfType<MeshRenderer>()];
    }

    private void AssignAllMaterials() => mrs.ForEach(CreateMaterial);

    private void CreateMaterial(MeshRenderer renderer)
    {
        var size = renderer.Node.LocalScale;
        renderer.Material = baseMaterial;
        renderer.Material.TextureScale = new Vector2(size.Z, size.Y) * tileMultiplier;
    }
}
