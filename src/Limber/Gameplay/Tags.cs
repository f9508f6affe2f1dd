namespace Limber.Gameplay;

public static class Tags
{
    /// <summary>The head.</summary>
    public const string Player = "Player";

    /// <summary>A hand or a foot.</summary>
    public const string BodyMember = "BodyMember";

    /// <summary>Breaks walls and kills monsters.</summary>
    public const string Destroyer = "Destroyer";

    /// <summary>Presses any switch.</summary>
    public const string Amovible = "Amovible";

    /// <summary>Is pulled by magnets.</summary>
    public const string Grabbable = "Grabbable";

    /// <summary>Pops bubbles.</summary>
    public const string Obstacle = "Obstacle";

    /// <summary>Makes a limb drop what it touches it with.</summary>
    public const string Button = "Button";

    public const string Wall = "Wall";
    public const string Untagged = Node.Untagged;
}
