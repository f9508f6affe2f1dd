/*
 * Encodes a tiny WAV file, alters single bytes of its header and checks what `Wav.Decode` makes of
 * it.
 */
namespace Limber.Tests;

public sealed class WavTests
{
    /// <summary>
    /// Encoded anew at each access, so a test may overwrite its bytes.
    /// </summary>
    private static byte[] Sample => Wav.Encode([0.5f, 0.25f, -1, 0], 8000);

    [Fact]
    public void Two_channels_are_read_as_their_mean()
    {
        var stereo = Sample;
        // Byte 22 is the channel count, so four samples become two pairs: 0.5 and 0.25 give 0.375.
        stereo[22] = 2;

        var (samples, rate) = Wav.Decode(stereo);

        Assert.Equal(8000, rate);
        Assert.Equal([0.375f, -0.5f], samples.Select(sample => MathF.Round(sample, 3)));
    }

    [Theory]
    [InlineData(0, (byte)'X', "expected a WAV file")]
    [InlineData(34, 24, "16-bit")]
    [InlineData(22, 0, "some samples")]
    [InlineData(40, 200, "cut short")]
    [InlineData(43, 255, "cut short")]
    public void A_damaged_file_says_what_is_wrong(int offset, byte value, string message)
    {
        var file = Sample;
        file[offset] = value;

        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => Wav.Decode(file)).Message);
    }
}
