namespace Pelunor.Engine.Audio;

/// <summary>Reads a clip from its start. A frame is one sample for each channel.</summary>
internal interface IDecoder : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    long Frames { get; }

    /// <summary>Fills the buffer with whole frames and returns the number of samples, 0 at the end.</summary>
    int Read(float[] samples);

    void Rewind();
}
