namespace Limber.Engine;

/// <summary>What a player should be told about the save.</summary>
public enum SaveTrouble
{
    None,

    /// <summary>It was damaged, and the last good copy has taken its place.</summary>
    Restored,

    /// <summary>It was damaged, and there was no good copy.</summary>
    Lost,

    /// <summary>Changes do not reach the disk.</summary>
    Unwritable,

    /// <summary>Another copy of the game has it, so this one only reads.</summary>
    InUse,
}
