/*
 * Measures the finished sounds: effects are read as 16-bit samples from their wave files, music is
 * decoded from Vorbis, and both must keep within ranges of loudness and peak and be free of
 * clicks. Loudness and Clicks serve both. The last test shows that Clicks does find a cut note,
 * without which its empty results would prove little.
 */
using System.Runtime.InteropServices;
using NVorbis;
using Pelunor.Content.Sounds;
using Pelunor.Engine.Audio;

namespace Pelunor.Content.Tests.Sounds;

public sealed class SoundsTests
{
    /// <summary>
    /// The highest peak allowed, where 1 is full scale; 0.6 is about 4.4 decibels below it.
    /// </summary>
    private const float Headroom = 0.6f;

    public static TheoryData<string> Clips =>
    [
        "Btn_Down", "Btn_Flash", "Block_Click", "Block_Eliminate", "Block_Drop", "DoorOpen", "DoorClose", "GameWin", "GameLose",
        "GetGold", "GenerateGold", "GetCrustal", "GetOhters", "BoxOpen", "UseProps3", "CompleteRoom", "ShopBundleBuy",
    ];

    [Theory]
    [MemberData(nameof(Clips))]
    public void An_effect_is_level_with_the_others_and_neither_clips_nor_clicks(string name)
    {
        var file = File.ReadAllBytes(Path.Combine(SoundsBuilder.Folder, name + ".wav"));
        var pcm = MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveFile.HeaderSize)).ToArray();
        var samples = Array.ConvertAll(pcm, sample => sample / 32768f);
        var silence = new float[500];

        // Samples are divided by the rate alone, so the lengths agree only for one channel at
        // Track.SampleRate.
        Assert.Equal(samples.Length / (float)Track.SampleRate, new AudioClip(name, file).Length);
        Assert.InRange(Loudness(samples), -21, -16);
        Assert.InRange(samples.Max(Math.Abs), 0, Headroom);
        // Clicks leaves out the first and last 201 samples. The silence brings the clip's own ends
        // into view, so an abrupt start or stop is found.
        Assert.Empty(Clicks([.. silence, .. samples, .. silence]));
    }

    [Fact]
    public void The_music_lasts_a_minute_stays_under_the_effects_and_loops_without_a_seam()
    {
        using var reader = new VorbisReader(SoundsBuilder.MusicFile);
        // The buffer has room for one second more than the file declares, so surplus samples would
        // show in the length.
        var frames = new float[(reader.TotalSamples + Track.SampleRate) * reader.Channels];
        var length = reader.ReadSamples(frames, 0, frames.Length) / reader.Channels;

        Assert.Equal(reader.TotalSamples, length);
        Assert.True(length >= 60 * reader.SampleRate);
        for (var channel = 0; channel < reader.Channels; channel++)
        {
            // Channels are interleaved: with two of them, channel 1 of frame 3 is at 3 * 2 + 1 =
            // 7.
            var samples = Enumerable.Range(0, length).Select(frame => frames[(frame * reader.Channels) + channel]).ToArray();
            Assert.InRange(Loudness(samples), -26, -22);
            Assert.InRange(samples.Max(Math.Abs), 0, Headroom);
            Assert.InRange(samples[0], -0.005, 0.005);
            // The first second is put after the end, as in a loop, so a jump at the seam counts as
            // a click.
            Assert.Empty(Clicks([.. samples, .. samples[..Track.SampleRate]]));
            Assert.InRange(Loudness(samples[..1000]) - Loudness(samples[^1000..]), -4, 4);
        }
    }

    [Fact]
    public void A_note_that_is_cut_off_counts_as_a_click()
    {
        var note = Array.ConvertAll(Instrument.Keys.Play("A4", 1), sample => (float)sample / 20);

        Assert.Empty(Clicks(note));
        Assert.NotEmpty(Clicks([.. note[..5000], .. new float[5000]]));
    }

    /// <summary>The decibels of the loudest twentieth of a second.</summary>
    private static double Loudness(float[] samples) =>
        10 * Math.Log10(samples.Chunk(Track.SampleRate / 20).Max(moment => moment.Average(sample => sample * sample)));

    /// <summary>The samples at which the wave bends audibly, and far more sharply than it does around them.</summary>
    private static IEnumerable<int> Clicks(float[] samples)
    {
        const int Reach = 200;
        const float Inaudible = 0.001f;
        // Zero on a straight line, as 0.1 - 0.4 + 0.3 for 0.1, 0.2, 0.3, and 0.5 where 0, 0 is
        // followed by 0.5.
        float Bend(int at) => Math.Abs(samples[at - 1] - (2 * samples[at]) + samples[at + 1]);
        float BendAround(int at)
        {
            var sum = 0f;
            for (var near = at - Reach; near < at + Reach; near++)
                sum += Bend(near);
            return sum / (2 * Reach);
        }

        // The margins keep BendAround inside the array. Fewer than 402 samples would make the
        // count negative, and Range throws.
        return Enumerable.Range(Reach + 1, samples.Length - (2 * Reach) - 2)
            .Where(at => Bend(at) > Inaudible && Bend(at) > 12 * BendAround(at));
    }
}
