/*
 * Writes the effects as wave files and the music as an Ogg file. Effects and Waltz supply the
 * samples and WaveFile encodes them; the music is then piped through the external encoder, which
 * Needs declares.
 */
using System.Diagnostics;
using Pelunor.Content.Needs;
using Pelunor.Engine;

namespace Pelunor.Content.Sounds;

/// <summary>Synthesizes the sound effects and the music.</summary>
public static class SoundsBuilder
{
    private const int Seed = 1;
    private const string Encoder = "oggenc";

    public static readonly IReadOnlyList<Need> Needs = [Need.Program(Encoder, "vorbis-tools")];

    public static string Folder => Path.Combine(Folders.Assets, "Audio");

    public static string MusicFile => Path.Combine(Folder, "Music", "Garden.ogg");

    public static void Build()
    {
        Rng.Seed(Seed);
        Directory.CreateDirectory(Path.GetDirectoryName(MusicFile)!);
        foreach (var (name, samples) in Effects.Render())
            File.WriteAllBytes(Path.Combine(Folder, name + ".wav"), WaveFile.Encode(samples));

        // Seeded again so that the music does not depend on how many random numbers the effects
        // have drawn.
        Rng.Seed(Seed);
        Compress(WaveFile.Encode(Waltz.Render(File.ReadAllText(Path.Combine(Folders.Sources, "Garden.txt")))), MusicFile);
    }

    private static void Compress(byte[] wave, string path)
    {
        // The stream's serial number is random unless it is given, which would change the file at every build.
        string[] arguments = ["--quiet", "--quality", "4", "--serial", "1", "--output", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo(Encoder, arguments) { RedirectStandardInput = true })!;
        encoder.StandardInput.BaseStream.Write(wave);
        // The encoder reads its input to the end, so without this close WaitForExit would wait
        // forever.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"{Encoder} could not write {path}.");
    }
}
