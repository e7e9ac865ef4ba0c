/*
 * Checks the building blocks of the sounds by measuring what they put out. Oscillators are judged
 * by counting cycles, filters by comparing energy before and after, and envelopes by reading
 * levels at chosen times. Oscillators and filters carry state from one sample to the next, so each
 * case makes its own and feeds it in order.
 */
using Spinjab.Content.Sound.Synthesis;

namespace Spinjab.Tests.Content.Sound;

public class SynthesisTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void An_oscillator_plays_the_frequency_asked_for(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, 0.1f);
        var rises = 0;
        // The first sample only gives the loop something to compare with; together they cover Rate
        // samples, one second.
        var previous = oscillator.Next(441f, Rate);
        for (var i = 1; i < Rate; i++)
        {
            var sample = oscillator.Next(441f, Rate);
            Assert.InRange(sample, -1.2f, 1.2f);
            // The saw rises slowly and drops sharply; counting upward zero crossings works for every shape.
            if (previous < 0f && sample >= 0f)
                rises++;
            previous = sample;
        }

        // One second at 441 Hz holds 441 cycles of 100 samples each; one more or less depends on
        // where in the cycle the count begins and ends.
        Assert.InRange(rises, 440, 442);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 200f, 0.9f)]
    [InlineData(FilterKind.LowPass, 8000f, 0.05f)]
    [InlineData(FilterKind.HighPass, 200f, 0.05f)]
    [InlineData(FilterKind.HighPass, 8000f, 0.9f)]
    [InlineData(FilterKind.BandPass, 1000f, 0.9f)]
    [InlineData(FilterKind.BandPass, 8000f, 0.2f)]
    public void A_filter_passes_or_stops_a_tone_by_its_kind(FilterKind kind, float tone, float expectedGain)
    {
        var filter = new BiquadFilter(kind, 1000f, 0.707f, Rate);
        var oscillator = new Oscillator(Waveform.Sine);
        var inputEnergy = 0f;
        var outputEnergy = 0f;
        for (var i = 0; i < Rate / 4; i++)
        {
            var sample = oscillator.Next(tone, Rate);
            // The filter must process the skipped samples too, since they are what settles it.
            var filtered = filter.Process(sample);
            // Skip the first moments, while the filter settles.
            if (i < Rate / 20)
                continue;
            inputEnergy += sample * sample;
            outputEnergy += filtered * filtered;
        }
        // Both sums cover the same 8820 samples (11025 less the first 2205), so the root of their
        // ratio is the gain in amplitude.
        var gain = MathF.Sqrt(outputEnergy / inputEnergy);

        // An expected gain of 0.5 or more is a floor, a smaller one a ceiling: 0.9 accepts 0.9 to
        // 1.05, and 0.05 accepts 0 to 0.05.
        if (expectedGain >= 0.5f)
            Assert.InRange(gain, expectedGain, 1.05f);
        else
            Assert.InRange(gain, 0f, expectedGain);
    }

    [Fact]
    public void An_envelope_rises_from_silence_and_returns_to_it()
    {
        var envelope = new Envelope(0.01f, 0.05f, 0.6f, 0.1f);

        Assert.Equal(0f, envelope.Level(0f, 0.3f));
        Assert.Equal(1f, envelope.Level(0.01f, 0.3f), 0.001f);
        Assert.Equal(0.6f, envelope.Level(0.2f, 0.3f), 0.001f);
        // Held for 0.3 s and released over 0.1 s, the sound is silent from 0.4 s, which is also
        // the length checked next.
        Assert.Equal(0f, envelope.Level(0.4f, 0.3f));
        Assert.Equal(0.4f, envelope.Length(0.3f), 0.0001f);
    }

    [Fact]
    public void A_percussive_envelope_has_died_away_by_its_length()
    {
        var envelope = Envelope.Percussive(0.002f, 0.2f);

        Assert.True(envelope.Level(0.05f, 1f) > 0.1f);
        // At its length a remainder of up to 0.001 is allowed; just past it the level must be
        // exactly zero, although the hold time given is 1 s.
        Assert.InRange(envelope.Level(0.2f, 1f), 0f, 0.001f);
        Assert.Equal(0f, envelope.Level(0.21f, 1f));
    }
}
