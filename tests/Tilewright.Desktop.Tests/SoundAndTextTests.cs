/*
 * Checks sounds, font data and start options as plain data, with no window or sound device needed
 * by the test code. SoundSynth gives samples whose length and loudness are measured, FontRaster
 * and FontSet are tried on real, empty and missing files, and DesktopOptions is parsed from
 * argument lists. Font tables are written to a temporary folder, so the expected characters don't
 * depend on the game's own data.
 */
using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Hosting;
using Tilewright.Desktop.Ui;

namespace Tilewright.Desktop.Tests;

public class SoundAndTextTests
{
    public static TheoryData<string> AllSounds() => new(SoundSynth.Effects.Concat(SoundSynth.Music));

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_clean_and_short(string name)
    {
        var samples = SoundSynth.Make(name);
        // Samples divided by the rate gives seconds, which takes one sample for each moment.
        float seconds = samples.Length / (float)SoundSynth.Rate;
        Assert.InRange(seconds, 0.03f, name.StartsWith("music", StringComparison.Ordinal) ? 20f : 2.5f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        // The lower bound catches silence; the upper one allows a little over full scale.
        Assert.InRange(peak, 0.05f, 1.2f);
    }

    [Fact]
    public void The_vocabulary_of_sounds_is_complete()
    {
        string[] vocabulary = { "click", "error", "build", "tile-pop", "swipe", "gameover", "solved", "applause", "chatter", "crash", "coin", "music-main", "music-rain" };
        // Both sides are sorted, so order doesn't matter, but a missing, extra or doubled name
        // fails.
        Assert.Equal(vocabulary.Order(), SoundSynth.Effects.Concat(SoundSynth.Music).Order());
    }

    /// <summary>
    /// The gain is 10^(dB/20), so -6.0206 halves the signal. Anything above 0 dB is held at 1, and
    /// the comparison is to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(10f, 1f)]
    public void Mixer_decibels_become_a_gain(float db, float gain) => Assert.Equal(gain, AudioBridge.Gain(db), 3);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_font_file_that_is_missing_or_empty_gives_no_raster_so_the_next_font_is_tried(string? content)
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "font.ttf");
        // A null content leaves the file unwritten, so the two cases are a missing file and an
        // empty one.
        if (content != null) File.WriteAllText(path, content);
        Assert.Null(FontRaster.Make(path, FontSet.AtlasSize, FontSet.Codepoints(temp.Path)));
    }

    [Fact]
    public void The_system_font_is_rasterised_without_a_window()
    {
        const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        Assert.True(File.Exists(DejaVu), "install fonts-dejavu-core (.ci/run does)");
        var raster = FontRaster.Make(DejaVu, FontSet.AtlasSize, FontSet.Codepoints(AppContext.BaseDirectory));
        Assert.NotNull(raster);
        raster.Free();
    }

    [Fact]
    public void The_font_covers_every_letter_of_the_six_languages()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        File.WriteAllText(Path.Combine(dir, "localisation.csv"), "\"key\",\"en\"\n\"x\",\"Ωmega ✈\"\n");
        var codepoints = FontSet.Codepoints(dir).ToHashSet();
        // Ω and ✈ stand in the table written above; the other letters don't, so they must be
        // covered whatever the table holds.
        foreach (var c in "őŐűŰßñÑ¿¡–…éèëïçàÉ€Ω✈") Assert.Contains((int)c, codepoints);
    }

    [Fact]
    public void Each_character_of_the_table_is_listed_once_in_order_with_those_beyond_the_first_plane()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "localisation.csv"), "\"key\",\"en\"\n\"x\",\"Ω a 😀 Ω 😀\"\n");
        var codepoints = FontSet.Codepoints(temp.Path);
        Assert.Contains('Ω', codepoints.Select(c => (char)c));
        // The emoji is a pair of chars in a C# string but one codepoint, so the table has to be
        // read by codepoint for 0x1F600 to appear.
        Assert.Contains(0x1F600, codepoints);
        Assert.Equal(codepoints.Order(), codepoints);
        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
    }

    [Fact]
    public void Options_default_to_the_whole_game_and_a_screenshot_gets_frames()
    {
        var o = DesktopOptions.Parse(new[] { "--screenshot", "a.png", "--user-dir", "/tmp/x" });
        Assert.Null(o.Level);
        // No frame count was given; asking for a screenshot sets it to 120, so the run has an end.
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/x", o.UserDir);
        Assert.False(o.Tester);
        Assert.True(DesktopOptions.Parse(new[] { "--tester" }).Tester);
    }
}
