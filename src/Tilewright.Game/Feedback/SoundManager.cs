using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Feedback;

/// <summary>
/// The two volume controls (music and effects, in dB on the mixer), the in-level music's loudness while a
/// menu is open, and the ambient town sound of the close-up view.
/// </summary>
public sealed class SoundManager : Component
{
    public const string MusicParameter = "MusicVolume";
    public const string EffectsParameter = "EffectsVolume";
    /// <summary>Slider values below this silence the group.</summary>
    /// <summary>Where the two volumes are kept (whole decibels), so a restart keeps them.</summary>
    public const string MusicPreference = "musicVolume", EffectsPreference = "effectsVolume";
    public const float SilenceThreshold = -39f;
    public const float Silence = -80f;

    public GridBuilder? _GridBuilder;
    public UiElement? soundWindow;
    public bool windoBool;
    public UiSlider? musicSilder;
    public UiSlider? soundSilder;
    public SoundPlayer GameMusic = null!;
    public float startVollume = 1f;
    public List<string> ambiantClips = new() { "chatter", "chatter" };
    public SoundPlayer AmbiantSounds = null!;

    private AudioService Audio => Scene.Services.Audio;

    public override void Awake()
    {
        GameMusic ??= Audio.Player("music", "music");
        AmbiantSounds ??= Audio.Player("ambient", "effects");
    }

    public override void Start()
    {
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        var preferences = Scene.Services.Preferences;
        if (preferences.HasKey(MusicPreference)) setMusicVolume(preferences.GetInt(MusicPreference));
        if (preferences.HasKey(EffectsPreference)) setSoundVolume(preferences.GetInt(EffectsPreference));
        if (GameManager.instance is not { tutorial: true })
        {
            if (musicSilder != null) musicSilder.Value = getVolume(MusicParameter);
            if (soundSilder != null) soundSilder.Value = getVolume(EffectsParameter);
        }
        if (musicSilder != null) musicSilder.ValueChanged += v => { setMusicVolume(v); preferences.SetInt(MusicPreference, (int)MathF.Round(v)); };
        if (soundSilder != null) soundSilder.ValueChanged += v => { setSoundVolume(v); preferences.SetInt(EffectsPreference, (int)MathF.Round(v)); };
        startVollume = GameMusic.Volume;
    }

    /// <summary>The mixer parameter's value in dB; 0 for a parameter the mixer does not have.</summary>
    public float getVolume(string name) => Audio.GetFloat(name);

    public void setMusicVolume(float volume) => Audio.SetFloat(MusicParameter, MixerValue(volume));
    public void setSoundVolume(float volume) => Audio.SetFloat(EffectsParameter, MixerValue(volume));

    /// <summary>A slider value below −39 dB silences the group; any other value is used as it is.</summary>
    public static float MixerValue(float sliderValue) => sliderValue < SilenceThreshold ? Silence : sliderValue;

    public void onOffSoundWindow()
    {
        windoBool = !windoBool;
        if (soundWindow != null) soundWindow.Shown = windoBool;
    }

    public void lowerGameMusic() => GameMusic.Volume = startVollume * 0.5f;
    public void resetGameMusic() => GameMusic.Volume = startVollume;

    public void startAmbiant()
    {
        var set = _GridBuilder?.currentLevelToLoad?.buildingSet;
        if (set == "A" && ambiantClips.Count > 0) AmbiantSounds.Clip = ambiantClips[0];
        else if (set == "B" && ambiantClips.Count > 1) AmbiantSounds.Clip = ambiantClips[1];
        AmbiantSounds.Enabled = true;
        AmbiantSounds.Loop = true;
        AmbiantSounds.Stop();
        AmbiantSounds.Play();
    }

    public void stopAmbiant()
    {
        AmbiantSounds.Stop();
        AmbiantSounds.Enabled = false;
    }
}
