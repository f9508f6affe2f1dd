namespace Limber.Engine;

public enum LoopMode
{
    /// <summary>Every cycle jumps back to the start value.</summary>
    Restart,

    /// <summary>Every second cycle plays backwards.</summary>
    Yoyo,
}
