/*
 * Checks the mixer by pulling samples from it directly and comparing them with sums done by hand.
 * The Mix helper stands in for the audio device, so a sound advances only by the frames that a
 * test asks for. BareRun restarts the engine before the constructor here sets HasDevice, and later
 * gathers the logged errors.
 */
using Pelunor.Engine.Audio;

namespace Pelunor.Engine.Tests.Audio;

public sealed class MixerTests : BareRun
{
    /// <summary>
    /// Half of the 16-bit full scale: 16384 / 32768 = 0.5.
    /// </summary>
    private const short Half = 16384;

    private readonly AudioSource _source = new();

    public MixerTests() => Mixer.HasDevice = true;

    [Theory]
    [InlineData(44100, 1, 0.25f)]
    [InlineData(8000, 1, 0.25f)]
    [InlineData(48000, 2, -0.25f)]
    public void A_clip_keeps_its_length_and_sides_at_any_rate(int rate, int channels, float right)
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Wave(rate, channels == 1 ? [Half] : [Half, -Half]));

        // This is twice the clip's length, so the mixer also has to fall silent and give up the
        // voice.
        var sound = Mix(Mixer.SampleRate / 5);

        Assert.Equal([0.25f, right], sound[..2]);
        // A clip lasts a tenth of a second at any rate; resampling may cost it up to eight frames.
        // The count is halved because a frame has two samples.
        Assert.InRange(sound.Count(sample => sample != 0) / 2, (Mixer.SampleRate / 10) - 8, Mixer.SampleRate / 10);
        Assert.Equal(0, Mixer.VoiceCount);
    }

    [Fact]
    public void Music_loops_without_a_seam_until_it_is_stopped()
    {
        // 110 whole waves of 441 Hz at half strength, on the left only.
        _source.Clip = new AudioClip("Tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "LeftTone.ogg")));
        _source.Loop = true;
        _source.Play();
        // A second Play on a source that already plays must not add a second voice, which would
        // double the wave checked below.
        _source.Play();

        var frames = Mix(Mixer.SampleRate).Chunk(2).Index();

        // A wave of 441 Hz spans 100 frames at 44100 frames a second.
        Assert.All(frames, frame => Assert.Equal(0.5 * Math.Sin(frame.Index * Math.Tau / 100), frame.Item[0], 0.1));
        Assert.All(frames, frame => Assert.Equal(0, frame.Item[1], 0.1));
        _source.Stop();
        Assert.All(Mix(100), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_flood_of_effects_neither_clips_nor_pushes_the_music_out()
    {
        var music = new AudioSource { Clip = Wave(8000, [Half]), Loop = true };
        music.Play();
        for (var i = 0; i < 100; i++)
            _source.PlayOneShot(Wave(8000, [Half]));

        Assert.Equal(Mixer.MaxVoices, Mixer.VoiceCount);
        // Voices at 0.5 each would add up far beyond 1, so the sum has to be held just under full
        // scale.
        Assert.All(Mix(1000), sample => Assert.InRange(sample, 0.9f, 1));
        // The effects end after a tenth of a second, so the last sample is the music alone, back
        // at its own strength.
        Assert.Equal(0.5f, Mix(Mixer.SampleRate)[^1], 0.01f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Without_a_device_effects_are_seen_but_do_not_pile_up()
    {
        Mixer.HasDevice = false;
        var played = new List<string>();
        Mixer.Played += clip => played.Add(clip.Name);

        _source.PlayOneShot(Wave(8000, [Half]));

        Assert.Equal(["Wave"], played);
        Assert.Equal(0, Mixer.VoiceCount);
    }

    [Fact]
    public void A_damaged_clip_is_reported_once_and_the_rest_plays_on()
    {
        _source.PlayOneShot(new AudioClip("Broken", [1, 2, 3]));
        _source.PlayOneShot(Wave(8000, [Half]));

        // The good clip sounds in both mixes although the broken one started first, and two mixes
        // must still give a single error.
        Assert.Equal((0.5f, 0.5f), (Mix(10)[0], Mix(10)[0]));
        Runtime.Tick(0);
        Assert.Contains("Broken", Assert.Single(Errors));
    }

    private static float[] Mix(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        Mixer.Mix(samples);
        return samples;
    }

    /// <summary>A tenth of a second of one frame.</summary>
    private static AudioClip Wave(int rate, short[] frame)
    {
        var data = Enumerable.Repeat(frame, rate / 10).SelectMany(samples => samples.SelectMany(BitConverter.GetBytes))
            .ToArray();
        // A minimal WAV file with some header sizes left at zero. The chunk "odd " has one byte
        // and a padding byte, so a reader that forgets the padding misses the data chunk.
        return new AudioClip("Wave",
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, (byte)frame.Length, 0, .. BitConverter.GetBytes(rate),
            0, 0, 0, 0, 0, 0, 16, 0, .. "odd "u8, 1, 0, 0, 0, 0, 0, .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ]);
    }
}
