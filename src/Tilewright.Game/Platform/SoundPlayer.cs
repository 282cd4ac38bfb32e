namespace Tilewright.Platform;

/// <summary>
/// A sound player as the game sees it: a clip, volume, pitch, enabled. Plays are handed to the
/// <see cref="AudioService"/>, which the desktop drains each frame; headless runs simply record them.
/// </summary>
public sealed class SoundPlayer
{
    private readonly AudioService _audio;
    public string Name { get; }
    public string Clip { get; set; } = "";
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Enabled { get; set; } = true;
    /// <summary>"music" or "effects": which mixer group it plays through.</summary>
    public string Group { get; }
    public bool IsPlaying { get; private set; }
    public bool Loop { get; set; }

    internal SoundPlayer(AudioService audio, string name, string group)
    {
        _audio = audio;
        Name = name;
        Group = group;
    }

    public void Play()
    {
        if (!Enabled || Clip.Length == 0) return;
        IsPlaying = true;
        _audio.Request(new SoundRequest(this, Clip, Volume, Pitch, Loop));
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!Enabled || clip.Length == 0) return;
        _audio.Request(new SoundRequest(this, clip, volume * Volume, Pitch, false));
    }

    public void Stop()
    {
        IsPlaying = false;
        _audio.Request(new SoundRequest(this, "", 0, Pitch, false, Stop: true));
    }
}

public sealed record SoundRequest(SoundPlayer Player, string Clip, float Volume, float Pitch, bool Loop, bool Stop = false);
