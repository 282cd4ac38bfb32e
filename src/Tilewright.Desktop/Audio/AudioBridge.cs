using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Audio;

/// <summary>
/// Plays the game's sound queue through the audio device. Without a device the queue is drained
/// and nothing is played, so the game runs silently instead of failing.
/// </summary>
public sealed class AudioBridge : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundPlayer, (Sound sound, SoundRequest request)> _playing = new();
    private readonly ILog _log;
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    public bool Ready { get; }

    public AudioBridge(ILog log)
    {
        _log = log;
        // without a sound device the search for one fills the terminal; the log notes once that sound is off
        QuietStderr.Run(Raylib.InitAudioDevice);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) return;
        foreach (var name in SoundSynth.Effects.Concat(SoundSynth.Music)) _sounds[name] = Load(SoundSynth.Make(name));
    }

    private static unsafe Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * 32000);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.Rate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Mixer decibels to a linear gain (−80 dB and below is silence).</summary>
    public static float Gain(float decibels) => decibels <= -80f ? 0f : Math.Clamp(MathF.Pow(10f, decibels / 20f), 0f, 1f);

    private bool _muted;

    /// <summary>Silences every sound at once (the window in the background), keeping what plays.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            if (Ready) Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    public void Update(AudioService audio)
    {
        while (audio.TryDequeue(out var request))
        {
            if (!Ready) continue;
            if (request.Stop)
            {
                if (_playing.Remove(request.Player, out var current)) Raylib.StopSound(current.sound);
                continue;
            }
            if (!_sounds.TryGetValue(request.Clip, out var sound))
            {
                if (_unknown.Add(request.Clip)) _log.Warn($"No sound named \"{request.Clip}\"; it stays silent.");
                continue;
            }
            bool music = request.Player.Group == "music";
            if (music && _playing.TryGetValue(request.Player, out var old)) Raylib.StopSound(old.sound);
            Raylib.SetSoundVolume(sound, request.Volume * Gain(audio.GetFloat(music ? "MusicVolume" : "EffectsVolume")));
            Raylib.SetSoundPitch(sound, Math.Clamp(request.Pitch, 0.25f, 4f));
            Raylib.PlaySound(sound);
            _playing[request.Player] = (sound, request);
        }
        if (!Ready) return;
        // looping players start again when their clip ends; music follows the mixer while it plays
        foreach (var (player, (sound, request)) in _playing)
        {
            bool music = player.Group == "music";
            // music follows its player's volume live (fades, the sound toggle), not just the value it started with
            if (music) Raylib.SetSoundVolume(sound, (player.Enabled ? player.Volume : 0f) * Gain(audio.GetFloat("MusicVolume")));
            if ((request.Loop || music) && player.IsPlaying && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
