namespace Limber.Engine;

/// <summary>One playing of a clip. Only its source changes it; the output may read it from another thread.</summary>
public sealed class Voice(AudioClip clip, bool loops = false)
{
    public AudioClip Clip => clip;
    public bool Loops => loops;

    /// <summary>The source's volume as it reaches the listener. It may be above 1.</summary>
    public float Gain { get; set; } = 1;

    public float Pitch { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Seconds of the clip gone by, on the world's clock. The output keeps its own place.</summary>
    internal float Elapsed { get; set; }
}
