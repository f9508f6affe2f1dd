namespace Limber.Engine;

/// <summary>A renderer of a solid shape, which wears materials.</summary>
public abstract class SurfaceRenderer : Renderer
{
    private static readonly Material Plain = new();

    public bool CastsShadow = true;

    [Content]
    private Material? _material;

    /// <summary>The second material, worn by the front face of a mesh that has one.</summary>
    [Content]
    private Material? _frontMaterial;

    private Material? _ownMaterial;
    private Material? _ownFrontMaterial;

    /// <summary>Reading it gives this renderer a copy of its own, which can be changed without touching others.</summary>
    public Material Material
    {
        get => GetMaterial(0);
        set => SetMaterial(0, value);
    }

    /// <summary>What it is drawn with, not copied: others may be wearing it too.</summary>
    public Material SharedMaterial
    {
        get => _ownMaterial ?? _material ?? Plain;
        set => SetMaterial(0, value);
    }

    public Material? SharedFrontMaterial => _ownFrontMaterial ?? _frontMaterial;

    public int MaterialCount => _frontMaterial is null ? 1 : 2;

    /// <summary>This renderer's own copy of its first or second material.</summary>
    public Material GetMaterial(int index) =>
        index switch
        {
            0 => _ownMaterial ??= SharedMaterial.CopyFor(this),
            1 when _frontMaterial is not null => _ownFrontMaterial ??= _frontMaterial.CopyFor(this),
            _ => throw NoSuchMaterial(index),
        };

    public void SetMaterial(int index, Material material)
    {
        if (index == 0)
            (_material, _ownMaterial) = (material, material == _ownMaterial ? material : null);
        else if (index == 1)
            (_frontMaterial, _ownFrontMaterial) = (material, material == _ownFrontMaterial ? material : null);
        else
            throw NoSuchMaterial(index);
    }

    private ArgumentOutOfRangeException NoSuchMaterial(int index) =>
        new(nameof(index), $"{this} has no material {index}.");
}
