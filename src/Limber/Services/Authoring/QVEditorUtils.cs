namespace Limber.Services;

public static class QVEditorUtils
{
    /// <summary>Where an editor tool may leave notes of its own for the developer window.</summary>
    public static readonly Dictionary<string, string> debugWindowCustomDatas = [];
}
