namespace Limber.Level;

/// <summary>Something for the recipe pot.</summary>
public sealed class GrabbableMagicIngredient : GrabbableObject
{
    public required Sprite ingredientIcon;
}
