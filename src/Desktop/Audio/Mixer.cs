namespace Limber.Desktop;

/// <summary>Sums voices into one channel. The game's thread adds them and the sound device's thread mixes.</summary>
public sealed class Mixer(int sampleRate) : IAudioOutput
{
    /// <summary>More than this at once is only noise, so further voices are not heard.</summary>
    private const int MostVoices = 48;

    /// <summary>The level up to which the sum passes unchanged; above it, it is bent so as never to pass 1.</summary>
    private const float Knee = 0.7f;

    /// <summary>The seconds in which a gain moves by 1. A sudden step would click.</summary>
    private const float GlideTime = 0.008f;

    private readonly List<Channel> _channels = [];

    public void Play(Voice voice)
    {
        lock (_channels)
        {
            if (_channels.Count < MostVoices)
                _channels.Add(new Channel(voice));
        }
    }

    /// <summary>Fills the buffer with the next stretch of sound.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (_channels)
        {
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                if (!_channels[i].AddTo(buffer, sampleRate))
                    _channels.RemoveAt(i);
            }
        }
        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0
            ? sample
            : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private sealed class Channel(Voice voice)
    {
        /// <summary>In samples of the clip.</summary>
        private double _position;

        private float _gain = voice.IsPaused ? 0 : voice.Gain;

        /// <returns>False when the voice has nothing more to give.</returns>
        public bool AddTo(Span<float> buffer, int sampleRate)
        {
            var samples = voice.Clip.Samples;
            var isHushed = voice.IsPaused || voice.IsStopped;
            var wantedGain = isHushed ? 0 : voice.Gain;
            var stride = (double)Math.Max(voice.Pitch, 0) * voice.Clip.SampleRate / sampleRate;

            foreach (ref var sum in buffer)
            {
                if (isHushed && _gain == 0)
                    return !voice.IsStopped;
                if (_position >= samples.Length)
                {
                    if (!voice.Loops)
                        return false;
                    _position %= samples.Length;
                }
                var index = (int)_position;
                var next = index + 1 < samples.Length ? samples[index + 1] : samples[voice.Loops ? 0 : index];
                _gain = Scalars.MoveTowards(_gain, wantedGain, 1 / (GlideTime * sampleRate));
                sum += _gain * float.Lerp(samples[index], next, (float)(_position - index));
                _position += stride;
            }
            return true;
        }
    }
}
