/*
 * Holds one native audio stream per channel, opened by Start, which queues no samples itself. Feed
 * has to be called again and again, since each call copies at most one portion of a clip into its
 * stream. The mixed output then passes through Limit on the device's thread, which finds this
 * object through a weak handle. If no device opened, no voice is ever stored, so the other calls
 * find nothing to do.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>
/// Plays each channel through an audio stream of its own, which the device mixes with headroom and hands to a limiter. With no
/// device, it is silent.
/// </summary>
sealed unsafe class SoundDevice : ISoundSink, IDisposable
{
    const int QueuedSeconds = 1;

    readonly Dictionary<SoundChannel, Voice> _voices = [];
    readonly SDL_AudioDeviceID _device = Open();
    readonly GCHandle _self;
    /// <summary>
    /// Touched only by Limit, on the device's thread, so it needs no lock.
    /// </summary>
    Limiter? _limiter;
    bool _paused;

    public SoundDevice()
    {
        _self = GCHandle.Alloc(this, GCHandleType.Weak);
        if (_device != 0)
            SDL_SetAudioPostmixCallback(_device, &Limit, GCHandle.ToIntPtr(_self));
    }

    public void Start(SoundChannel channel, AudioClip clip)
    {
        // Frees the channel's earlier stream, which overwriting its entry would leak.
        Stop(channel);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = _device == 0 ? null : SDL_CreateAudioStream(&format, null);
        if (stream is null)
            return;

        _voices[channel] = new Voice(stream, clip);
        // The gain is set before binding, so nothing is heard at the default level.
        Adjust(channel);
        SDL_BindAudioStream(_device, stream);
    }

    public void Adjust(SoundChannel channel)
    {
        if (_voices.TryGetValue(channel, out var voice))
            SDL_SetAudioStreamGain(voice.Stream, channel.Gain * Limiter.Headroom);
    }

    public void Stop(SoundChannel channel)
    {
        if (_voices.Remove(channel, out var voice))
            SDL_DestroyAudioStream(voice.Stream);
    }

    /// <summary>Tops up every stream, and holds the device still while the game is paused.</summary>
    public void Feed(bool paused)
    {
        if (_device != 0 && paused != _paused)
            _ = paused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);
        _paused = paused;
        foreach (var (channel, voice) in _voices)
            voice.Feed(channel.Loop);
    }

    public void Dispose()
    {
        // Removing entries during the enumeration is allowed: Dictionary.Remove does not
        // invalidate its enumerators.
        foreach (var channel in _voices.Keys)
            Stop(channel);
        if (_device != 0)
            SDL_CloseAudioDevice(_device);
        // Freed only after the device is closed, as the callback looks the handle up.
        _self.Free();
    }

    static SDL_AudioDeviceID Open()
    {
        // Left to itself, ALSA fills the terminal with complaints on a machine that has no sound card.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&IgnoreComplaint);

        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreComplaint()
    {
    }

    /// <summary>Runs on the device's thread, over the mix that is about to be played.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Limit(nint self, SDL_AudioSpec* format, float* buffer, int length)
    {
        if (GCHandle.FromIntPtr(self).Target is not SoundDevice device)
            return;
        // Made on the first call, and again whenever the device's rate or channel count changes.
        if (device._limiter is not { } limiter || limiter.SampleRate != format->freq || limiter.Channels != format->channels)
            device._limiter = limiter = new Limiter(format->freq, format->channels);
        // The length is in bytes: 4096 of them are 1024 samples.
        limiter.Process(new Span<float>(buffer, length / sizeof(float)));
    }

    sealed class Voice(SDL_AudioStream* stream, AudioClip clip)
    {
        int _fed;

        public SDL_AudioStream* Stream => stream;

        public void Feed(bool loop)
        {
            // In bytes: a stereo clip at 44100 Hz gives 1 * 44100 * 2 * 2 = 176400.
            var (samples, portion) = (clip.Samples, QueuedSeconds * clip.SampleRate * clip.Channels * sizeof(short));
            if (_fed == samples.Length || SDL_GetAudioStreamQueued(stream) >= portion)
                return;

            var length = Math.Min(portion, samples.Length - _fed);
            fixed (byte* next = samples.Span[_fed..])
                SDL_PutAudioStreamData(stream, (nint)next, length);
            _fed += length;
            if (_fed < samples.Length)
                return;

            // A loop starts over at the next call, behind the tail still queued; a clip that ends
            // is flushed, so the stream gives up samples held back for conversion.
            if (loop)
                _fed = 0;
            else
                SDL_FlushAudioStream(stream);
        }
    }
}
