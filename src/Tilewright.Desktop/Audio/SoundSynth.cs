/*
 * Synthesises the game's sounds as sample arrays, with no audio files. When a device is ready,
 * AudioBridge calls Make for each listed name and turns the samples into 16-bit clips. Make picks
 * a builder, which allocates a silent Buffer and fills it through Note with a wave function,
 * sample by sample, or both. Sine, Tri and Square take their phase in cycles, not radians.
 * Overlapping sounds are summed without a clamp here; AudioBridge.Load clamps them.
 */
namespace Tilewright.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from code: short effects and two small looping tunes.
/// Samples are mono floats in [-1, 1] at <see cref="Rate"/>.
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    /// <summary>
    /// Each name here and in Music needs a case in Make: AudioBridge makes them all when it is
    /// constructed, and one without a case throws there.
    /// </summary>
    public static readonly string[] Effects = { "click", "error", "build", "tile-pop", "swipe", "gameover", "solved", "applause", "chatter", "crash", "coin" };
    public static readonly string[] Music = { "music-main", "music-rain" };

    public static float[] Make(string name) => name switch
    {
        "click" => Click(),
        "error" => Error(),
        "build" => Build(),
        "tile-pop" => Pop(),
        "swipe" => Swipe(),
        "gameover" => Arpeggio(new[] { 67, 63, 60, 55 }, 0.22f, 0.5f, Tri),
        "solved" => Solved(),
        "applause" => Applause(),
        "chatter" => Chatter(),
        "crash" => Crash(),
        "coin" => Coin(),
        "music-main" => Tune(new[] { 72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71 }, new[] { 48, 53, 45, 55 }, 0.25f, false),
        "music-rain" => Tune(new[] { 69, 72, 76, 74, 72, 69, 67, 64, 65, 69, 72, 71, 69, 67, 64, 62 }, new[] { 45, 41, 48, 43 }, 0.36f, true),
        _ => throw new ArgumentException($"no sound named {name}", nameof(name)),
    };

    /// <summary>
    /// Equal temperament around note 69: that gives 440 Hz, 81 gives 880, and each semitone
    /// multiplies by 2^(1/12).
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
    private static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);
    /// <summary>
    /// Goes from -1 at phase 0 through 0 at 0.25 to 1 at 0.5 and back, repeating every whole cycle.
    /// </summary>
    private static float Tri(float phase) => 4 * MathF.Abs(phase - MathF.Floor(phase + 0.5f)) - 1;
    private static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 0.6f : -0.6f;

    private static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a note with a quick attack and an exponential fall.</summary>
    private static void Note(float[] buf, float start, float length, float freq, float volume, Func<float, float> wave, float decay = 6f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        // A note that runs past the buffer is cut off there, as the last melody note of a Tune is.
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            // Three factors: a rise over the first 5 ms, the exponential fall, and a fade over the
            // last 10 ms, without which a note ending while still loud would click.
            float env = MathF.Min(1, t * 200) * MathF.Exp(-t * decay) * MathF.Min(1, (n - i) / (0.01f * Rate));
            buf[s0 + i] += volume * env * wave(freq * t);
        }
    }

    private static float[] Click()
    {
        var b = Buffer(0.06f);
        Note(b, 0, 0.06f, 1400, 0.5f, Sine, 60);
        Note(b, 0, 0.03f, 2800, 0.15f, Sine, 90);
        return b;
    }

    private static float[] Error()
    {
        var b = Buffer(0.36f);
        Note(b, 0, 0.16f, 330, 0.35f, Square, 8);
        Note(b, 0.17f, 0.19f, 247, 0.35f, Square, 8);
        return b;
    }

    private static float[] Build()
    {
        var b = Buffer(0.55f);
        var noise = new Noise(7);
        for (int i = 0; i < 0.12f * Rate; i++)
        {
            float t = i / (float)Rate;
            b[i] += (noise.Next() * 0.3f + Sine(90 * t) * 0.6f) * MathF.Exp(-t * 30);
        }
        Note(b, 0.08f, 0.3f, Hz(72), 0.25f, Tri);
        Note(b, 0.16f, 0.3f, Hz(76), 0.25f, Tri);
        Note(b, 0.24f, 0.3f, Hz(79), 0.3f, Tri, 5);
        return b;
    }

    private static float[] Pop()
    {
        var b = Buffer(0.09f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Rate;
            // Because f itself grows with t, the phase f·t climbs faster than f: the heard pitch
            // goes from 500 Hz to 2300 Hz, not to 1400.
            float f = 500 + 900 * t / 0.09f;
            b[i] = 0.45f * MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 40) * MathF.Min(1, t * 400);
        }
        return b;
    }

    private static float[] Swipe()
    {
        var b = Buffer(0.25f);
        var noise = new Noise(3);
        float low = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Rate, k = 0.05f + 0.5f * t / 0.25f;
            // A one-pole low-pass: low moves a share k towards each noise sample, and k grows from
            // 0.05 to 0.55, so the swish gets brighter.
            low += k * (noise.Next() - low);
            b[i] = 0.6f * low * MathF.Sin(MathF.PI * t / 0.25f);
        }
        return b;
    }

    private static float[] Arpeggio(int[] notes, float step, float tail, Func<float, float> wave)
    {
        // The last note starts one step before the tail and lasts step + tail, so it ends with the
        // buffer: four steps of 0.22 s and a 0.5 s tail make 1.38 s.
        var b = Buffer(step * notes.Length + tail);
        for (int i = 0; i < notes.Length; i++) Note(b, i * step, step + tail, Hz(notes[i]), 0.3f, wave, 3.5f);
        return b;
    }

    private static float[] Solved()
    {
        var b = Arpeggio(new[] { 60, 64, 67, 72, 76 }, 0.11f, 0.7f, Tri);
        Note(b, 0.55f, 0.6f, Hz(84), 0.12f, Sine, 4);
        Note(b, 0.62f, 0.6f, Hz(88), 0.1f, Sine, 4);
        return b;
    }

    private static float[] Applause()
    {
        var b = Buffer(2.2f);
        var noise = new Noise(11);
        for (int clap = 0; clap < 160; clap++)
        {
            // Claps start in the first 2 s of 2.2, leaving each its 0.03 s. All draws come from
            // one sequence, so reordering them changes the sound.
            float at = noise.Unit() * 2.0f;
            int s0 = (int)(at * Rate);
            float vol = 0.12f + 0.1f * noise.Unit();
            for (int i = 0; i < 0.03f * Rate && s0 + i < b.Length; i++) b[s0 + i] += vol * noise.Next() * MathF.Exp(-i / (0.006f * Rate));
        }
        for (int i = 0; i < b.Length; i++) b[i] *= MathF.Min(1, (b.Length - i) / (0.5f * Rate));
        return b;
    }

    private static float[] Chatter()
    {
        var b = Buffer(1.0f);
        var noise = new Noise(5);
        for (int s = 0; s < 9; s++)
        {
            float f = 190 + 140 * noise.Unit();
            Note(b, s * 0.1f, 0.08f, f, 0.22f, p => Square(p) * 0.5f + Sine(p * 2) * 0.5f, 12);
        }
        return b;
    }

    private static float[] Crash()
    {
        var b = Buffer(0.7f);
        var noise = new Noise(9);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Rate;
            b[i] = 0.5f * noise.Next() * MathF.Exp(-t * 7) + 0.5f * Sine(60 * t) * MathF.Exp(-t * 12);
        }
        return b;
    }

    private static float[] Coin()
    {
        var b = Buffer(0.4f);
        Note(b, 0, 0.08f, Hz(83), 0.3f, Sine, 8);
        Note(b, 0.07f, 0.33f, Hz(88), 0.3f, Sine, 6);
        return b;
    }

    /// <summary>A melody of eighth notes over a bass line; four bars that loop without a seam.</summary>
    private static float[] Tune(int[] melody, int[] bass, float step, bool soft)
    {
        // The melody is played twice: 16 notes of 0.25 s make 8 s, and four bass notes played
        // twice get 1 s each.
        float length = melody.Length * step * 2;
        var b = Buffer(length);
        for (int rep = 0; rep < 2; rep++)
            for (int i = 0; i < melody.Length; i++)
            {
                float at = (rep * melody.Length + i) * step;
                // The soft tune rests on every fourth note. The second pass drops every eighth
                // note by two semitones, 77 to 75 in music-main; in the soft tune those notes are
                // rests already.
                if (!(soft && i % 4 == 3)) Note(b, at, step * 1.8f, Hz(melody[i] - (rep == 1 && i % 8 == 7 ? 2 : 0)), soft ? 0.12f : 0.14f, soft ? Sine : Tri, soft ? 2.5f : 4f);
            }
        float bar = length / bass.Length / 2;
        for (int rep = 0; rep < 2; rep++)
            for (int i = 0; i < bass.Length; i++)
            {
                float at = (rep * bass.Length + i) * bar;
                Note(b, at, bar, Hz(bass[i]), 0.16f, Sine, 1.5f);
                Note(b, at, bar, Hz(bass[i] + 7), 0.06f, Sine, 1.5f);
            }
        // fade the very ends so the loop point does not click
        int edge = Rate / 100;
        for (int i = 0; i < edge; i++)
        {
            b[i] *= i / (float)edge;
            b[^(i + 1)] *= i / (float)edge;
        }
        return b;
    }

    /// <summary>A tiny deterministic noise source, so the sounds are the same on every start.</summary>
    private sealed class Noise(uint seed)
    {
        private uint _s = seed * 747796405u + 2891336453u;
        public float Unit()
        {
            // Xorshift step: a state of 0 would stay 0, so a new seed must not lead to it.
            _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
            // 24 bits fit a float exactly, so the result is at least 0 and below 1.
            return (_s & 0xFFFFFF) / (float)0x1000000;
        }
        public float Next() => Unit() * 2 - 1;
    }
}
