namespace Limber.Gameplay;

/// <summary>A look for the body. A copy of its object sits on the head as the ornament.</summary>
public sealed class Skin : QVBehaviour
{
    public const string DefaultLabel = "Default";

    public required Material ropeSkin;

    /// <summary>The name it is saved under.</summary>
    public required string label;

    public required Sprite icon;
    public Color fxColor = Color.White;

    /// <summary>Only a finished jigsaw gives it.</summary>
    public bool isFromPuzzle;
}
