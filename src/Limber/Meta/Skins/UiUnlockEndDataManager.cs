namespace Limber.Meta;

/// <summary>The saved fill of the win screen's skin bar.</summary>
public sealed class UiUnlockEndDataManager : QVBehaviour
{
    public const string FILL = "FILL";

    public float GetFill() => ADataManager.GetFloat(FILL) is > 0 and var fill ? MathF.Min(fill, 1) : 0;

    /// <summary>Past full it starts again. Ten steps of 0.1 add up to just past full.</summary>
    public void AddFill(float add)
    {
        var fill = GetFill() + add;
        ADataManager.SetFloat(FILL, fill > 1 ? 0 : fill);
    }
}
