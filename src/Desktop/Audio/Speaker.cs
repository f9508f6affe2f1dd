/*
 * Plays the mixer's sound on the default playback device through SDL. Open builds a Speaker and
 * starts it, and from then on SDL calls Feed whenever the stream wants data. Feed is static, so it
 * finds the mixer through a GC handle passed to SDL as a raw pointer. Play only adds a voice to
 * that same mixer, whose lock lets the game's thread and the sound thread share it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Limber.Desktop;

/// <summary>The default sound device. It asks for samples on a thread of its own, so a slow frame never stutters.</summary>
public sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    private const int SampleRate = 44100;

    private readonly Mixer _mixer = new(SampleRate);
    private GCHandle<Mixer> _handle;
    private SDL_AudioStream* _stream;

    private Speaker() => _handle = new GCHandle<Mixer>(_mixer);

    /// <summary>None when the machine has no sound device.</summary>
    public static Speaker? Open()
    {
        Alsa.Hush();
        var speaker = new Speaker();
        if (speaker.Start())
            return speaker;
        Log.Info($"Playing without sound: {SDL_GetError()}");
        speaker.Dispose();
        return null;
    }

    public void Play(Voice voice) => _mixer.Play(voice);

    public void Dispose()
    {
        if (_stream is not null)
        {
            // The stream goes before the handle is freed, because Feed turns that handle back into
            // the mixer for as long as the stream lives.
            SDL_DestroyAudioStream(_stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _stream = null;
        }
        _handle.Dispose();
    }

    private bool Start()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(_handle)
        );
        // The stream opens paused. If it will not resume, _stream stays set, so the Dispose in
        // Open undoes both the stream and the subsystem.
        if (_stream is not null)
            return SDL_ResumeAudioStreamDevice(_stream);
        // Dispose skips its SDL calls when there is no stream, so the subsystem is given back
        // here.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BlockSamples = 256;
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are sent, so the last may overshoot: 1500 bytes wanted takes two
        // blocks of 1024.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
