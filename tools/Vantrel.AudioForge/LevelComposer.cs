/*
 * Renders a level plan into a finished stereo mix, bar by bar. Compose asks SectionAt where each
 * bar lies, then writes that section's voices: pads, drums, bass and noise go straight to the dry
 * buffer, plucks and leads to a second one that only later gets the echo. Drums and Lead turn step
 * numbers into frames through the Step function of the current bar. After the last bar the echo is
 * applied, the buffers are summed, mastered and faded, in that order.
 */
using System;

namespace Vantrel.AudioForge;

/// <summary>
/// Writes one level track from its plan: exactly its bars, played once, each section with its own
/// texture so a player hears where they are. The intro is calm (pad, a soft arpeggio), the build
/// adds a kick on the beat and rises to a roll, the drop is everything at once, the break drops to
/// pad and melody, and the outro thins out and fades to silence at the very end.
/// </summary>
internal static class LevelComposer
{
    /// <param name="groove">0 four on the floor, 1 breakbeat, 2 half time, 3 driving sixteenths.</param>
    public sealed record Style(int root, int mode, int groove, int progression);

    /// <summary>
    /// The style's mode and progression index Composer's tables of six rows each, so both must be 0
    /// to 5.
    /// </summary>
    public static Mix Compose(TrackPlan plan, Style style, ulong seed, int rate)
    {
        // One generator serves the phrases, the tone settings and the voices that take it, so the
        // order of draws is part of the result: an extra draw anywhere changes what comes after
        // it, even for the same seed.
        var rng = new Rng(seed);
        int frames = (int)plan.Frames(rate);
        // Without looping, Mix.Add drops frames past the end; a looping buffer would wrap the
        // final notes onto the opening bar.
        var mix = new Mix(frames, rate, loop: false);
        var echo = new Mix(frames, rate, loop: false);
        double beat = 60.0 / plan.bpm;
        double sixteenth = beat / 4;
        // Steps are sixteenths, four to a beat: 16 in a bar of four beats, 12 in a bar of three.
        int steps = plan.beatsPerBar * 4;
        int[] scale = Composer.Modes[style.mode];
        int[] prog = Composer.Progressions[style.progression];

        int[] arpShape = [0, 2, 4, 7, 4, 2, 0, 4, 2, 4, 7, 9, 7, 4, 2, 4];
        int turn = rng.Next(4);
        int[] leadA = Composer.Phrase(rng, steps), leadB = Composer.Phrase(rng, steps);
        double duty = 0.2 + rng.NextDouble() * 0.3;
        double bassBright = 0.6 + rng.NextDouble() * 0.4;

        for (int bar = 0; bar < plan.totalBars; bar++)
        {
            (string name, int pos, int count, string? next) = SectionAt(plan, bar);
            // Runs from 0 in a section's first bar to 1 in its last; a one-bar section counts as
            // complete, which also avoids dividing by zero.
            double progress = count <= 1 ? 1 : (double)pos / (count - 1);
            bool last = pos == count - 1;
            double barStart = bar * plan.barSeconds;
            long start = (long)Math.Round(barStart * rate);
            // Each step is rounded from its absolute time, not added to a rounded step length, so
            // rounding errors do not build up along the track.
            long Step(int s) => (long)Math.Round((barStart + s * sixteenth) * rate);
            bool calm = name is "intro" or "break" or "outro";
            // Calm sections change chord every two bars: the harmony breathes slower where the course does.
            int degree = prog[(calm ? bar / 2 : bar) % 4];
            int chordRoot = style.root + Composer.Degree(scale, degree);
            // Every second scale degree makes a triad. In minor, degree 5 gives 8, 12 and 15
            // semitones above the root, because Degree carries 7 and 9 into the next octave.
            int[] chord = [chordRoot + 24, style.root + 24 + Composer.Degree(scale, degree + 2), style.root + 24 + Composer.Degree(scale, degree + 4)];
            int Arp(int s) => style.root + 36 + Composer.Degree(scale, degree + arpShape[(s + turn) % arpShape.Length]);

            switch (name)
            {
                case "intro":
                    Pads.Chord(mix, start, plan.barSeconds + 0.4, chord, name == "intro" && bar == 0 ? 0.8f : 1f);
                    for (int s = 0; s < steps; s += 2)
                        if (pos > 0 || s >= steps / 2) Voices.Pluck(echo, Step(s), sixteenth * 1.6, Arp(s), 0.22f + 0.1f * (float)progress, s % 4 == 0 ? -0.4f : 0.4f, duty);
                    if (pos >= count / 2)
                        for (int s = 0; s < steps; s += 4) Voices.Hat(mix, Step(s + 2), 0.35f, false, 0.3f, rng);
                    break;

                case "build":
                    Pads.Chord(mix, start, plan.barSeconds + 0.2, chord, 0.7f);
                    for (int s = 0; s < steps; s += 4) Voices.Kick(mix, Step(s), 0.55f + 0.35f * (float)progress);
                    // Hats double from eighths to sixteenths past the midpoint: in eight bars, the
                    // fourth has progress 0.43 and the fifth 0.57.
                    for (int s = 0; s < steps; s += progress > 0.5 ? 1 : 2)
                        Voices.Hat(mix, Step(s), (s % 4 == 2 ? 0.8f : 0.4f) * (0.6f + 0.4f * (float)progress), false, s % 4 == 0 ? -0.3f : 0.3f, rng);
                    for (int s = 0; s < steps; s += 2) Voices.Bass(mix, Step(s), sixteenth * 1.6, chordRoot, 0.45f, bassBright * (0.5 + 0.5 * progress));
                    for (int s = 0; s < steps; s++) Voices.Pluck(echo, Step(s), sixteenth * 0.9, Arp(s), 0.3f + 0.25f * (float)progress, s % 2 == 0 ? -0.45f : 0.45f, duty);
                    if (last)
                    {
                        // A roll into what follows: sixteenths, louder to the bar line.
                        for (int s = 0; s < steps; s++) Voices.Snare(mix, Step(s), 0.15f + 0.45f * s / steps, rng);
                        Voices.Riser(mix, start, plan.barSeconds, 0.7f, rng);
                    }
                    else if (pos % 2 == 1) Voices.Snare(mix, Step(steps - 4), 0.4f, rng);
                    break;

                case "drop":
                    if (pos % 8 == 0) Pads.Crash(mix, start, 1.6, 0.5f, rng);
                    Pads.Chord(mix, start, plan.barSeconds + 0.2, chord, 0.6f);
                    // The fill announces a change of texture, so it is left out when another drop
                    // follows or the track ends here.
                    Drums(mix, style.groove, steps, Step, rng, last && next is not null and not "drop");
                    for (int s = 0; s < steps; s++)
                        Voices.Hat(mix, Step(s), s % 4 == 2 ? 0.9f : 0.4f + (float)rng.NextDouble() * 0.2f, s % 4 == 2 && style.groove != 3, s % 4 == 0 ? -0.3f : 0.3f, rng);
                    for (int s = 0; s < steps; s += 2)
                    {
                        bool octave = style.groove == 3 ? s % 4 == 2 : s % 8 == 6;
                        Voices.Bass(mix, Step(s), sixteenth * 1.8, chordRoot + (octave ? 12 : 0), 0.6f, bassBright);
                    }
                    for (int s = 0; s < steps; s++) Voices.Pluck(echo, Step(s), sixteenth * 0.9, Arp(s), 0.5f, s % 2 == 0 ? -0.45f : 0.45f, duty);
                    // The phrases alternate every two bars, A for bars 0 and 1, B for 2 and 3; the
                    // odd bar of each pair is the one that resolves to the chord.
                    Lead(echo, (pos / 2) % 2 == 0 ? leadA : leadB, pos % 2 == 1, steps, Step, sixteenth, style.root, scale, degree, 0.6f);
                    break;

                case "break":
                    Pads.Chord(mix, start, plan.barSeconds + 0.4, chord, 1.3f);
                    if (pos == 0) Voices.Kick(mix, start, 0.8f);
                    for (int s = 0; s < steps; s += 2) Voices.Pluck(echo, Step(s), sixteenth * 1.6, Arp(s), 0.25f, s % 4 == 0 ? -0.4f : 0.4f, duty);
                    if (pos % 2 == 1) Lead(echo, leadB, false, steps, Step, sixteenth, style.root, scale, degree, 0.35f);
                    // The riser needs a louder section to lead into, so a break before anything
                    // else ends without one.
                    if (last && next is "drop" or "build") Voices.Riser(mix, start, plan.barSeconds, 0.6f, rng);
                    break;

                // Any section name not matched above is also played as an outro.
                default: // outro
                    Pads.Chord(mix, start, last ? plan.barSeconds : plan.barSeconds + 0.4, chord, 1.1f * (float)(1 - 0.5 * progress));
                    if (pos == 0) Pads.Crash(mix, start, 2.0, 0.35f, rng);
                    for (int s = 0; s < steps; s += 2)
                        if (!last || s < steps / 2) Voices.Pluck(echo, Step(s), sixteenth * 1.6, Arp(s), 0.25f * (float)(1 - 0.6 * progress), s % 4 == 0 ? -0.4f : 0.4f, duty);
                    if (pos < count / 2)
                        for (int s = 0; s < steps; s += 4) Voices.Hat(mix, Step(s + 2), 0.3f, false, 0.3f, rng);
                    break;
            }
        }

        // Three quarters of a beat is three sixteenths, so the repeats land on the step grid. This
        // must come before AddFrom, or the repeats would never reach the mix.
        echo.Echo((int)Math.Round(beat * 0.75 * rate), 0.38f, 4);
        mix.AddFrom(echo, 1f);
        mix.Master(1.2f, 0.89f);
        // Fading after Master keeps the soft clipping from bending the fade's curve.
        FadeOut(mix, Math.Min(3.0, plan.barSeconds * 1.5));
        return mix;
    }

    /// <summary>The section bar <paramref name="bar"/> is in, how far into it, its length in bars, and the section after it.</summary>
    private static (string name, int pos, int count, string? next) SectionAt(TrackPlan plan, int bar)
    {
        // Searches back from the last section to the first one found that has already started, so
        // sections must be sorted by starting bar. With starts 0, 8 and 16, bar 10 gives position
        // 2 of 8; the last section runs to totalBars.
        var s = plan.sections;
        int i = s.Count - 1;
        while (i > 0 && s[i].bar > bar) i--;
        int end = i + 1 < s.Count ? s[i + 1].bar : plan.totalBars;
        return (s[i].name, bar - s[i].bar, end - s[i].bar, i + 1 < s.Count ? s[i + 1].name : null);
    }

    private static void Drums(Mix mix, int groove, int steps, Func<int, long> step, Rng rng, bool fill)
    {
        int[] kicks = groove switch
        {
            0 => [0, 4, 8, 12],
            1 => [0, 6, 10],
            2 => [0, 11],
            _ => [0, 3, 8, 10],
        };
        // The patterns are written for 16 steps: a longer bar starts them again, and a 12-step bar
        // loses the hits from step 12 on.
        for (int s = 0; s < steps; s++)
        {
            if (Array.IndexOf(kicks, s % 16) >= 0) Voices.Kick(mix, step(s), 0.95f);
            bool backbeat = groove == 2 ? s % 16 == 8 : s % 8 == 4;
            if (backbeat)
            {
                Voices.Snare(mix, step(s), 0.65f, rng);
                Pads.Clap(mix, step(s), 0.35f, rng);
            }
        }
        // Four sixteenths on the last beat, at 0.3, 0.4, 0.5 and 0.6.
        if (fill)
            for (int s = steps - 4; s < steps; s++) Voices.Snare(mix, step(s), 0.3f + 0.1f * (s - steps + 4), rng);
    }

    private static void Lead(Mix echo, int[] phrase, bool secondHalf, int steps, Func<int, long> step, double sixteenth, int root, int[] scale, int degree, float vel)
    {
        int notes = steps / 2;
        int offset = secondHalf ? notes / 2 : 0;
        for (int k = 0; k < notes; k++)
        {
            int d = phrase[(offset + k) % phrase.Length];
            // A hold starts no note; its time belongs to the note before it, if that note reached
            // this far.
            if (d == int.MinValue) continue;
            // Length in sixteenths, two more for each hold that follows: a note and two holds give
            // 6, the limit. It stops at the bar's end, since the next bar may have another chord.
            int len = 2;
            while (k + len / 2 < notes && phrase[(offset + k + len / 2) % phrase.Length] == int.MinValue && len < 6) len += 2;
            // The last note of a phrase rests on the chord's root.
            if (secondHalf && k == notes - 2) d = degree + 7;
            Voices.Lead(echo, step(k * 2), sixteenth * len * 0.95, root + 36 + Composer.Degree(scale, d), vel, 0.1f);
        }
    }

    private static void FadeOut(Mix mix, double seconds)
    {
        // Capped at the buffer's length, so a very short track fades throughout and j never goes
        // negative.
        int n = Math.Min(mix.frames, (int)(seconds * mix.rate));
        for (int i = 0; i < n; i++)
        {
            int j = mix.frames - n + i;
            // Reaches exactly 0 on the last frame; squared, the gain is already down to a quarter
            // halfway through.
            float g = 1f - (float)(i + 1) / n;
            mix.left[j] *= g * g;
            mix.right[j] *= g * g;
        }
    }
}
