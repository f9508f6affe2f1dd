namespace Limber.Engine;

/// <summary>A recorded sound: one channel of samples between -1 and 1.</summary>
[FromFile(".wav")]
public sealed class AudioClip : Asset
{
    public AudioClip(float[] samples, int sampleRate) => (Samples, SampleRate) = (samples, sampleRate);

    public AudioClip(ContentFile file) =>
        (Samples, SampleRate) = Wav.Decode(File.ReadAllBytes(file.FullPath));

    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Duration => (float)Samples.Length / SampleRate;
}
