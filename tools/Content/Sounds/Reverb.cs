/*
 * Adds echoes to sound, one sample at a time. Six delay lines side by side feed back into
 * themselves and are averaged, then three more in a row smear the result. The buffers and the
 * clock outlive a call, so samples must arrive in order.
 */
namespace Pelunor.Content.Sounds;

/// <summary>A small, warm room: dull echoes, smeared until they blend. It rings on from call to call.</summary>
/// <param name="wetness">How much of the room is heard.</param>
public sealed class Reverb(double wetness)
{
    /// <summary>
    /// Must stay below 1, or the echoes would grow instead of dying away.
    /// </summary>
    private const double Feedback = 0.8;
    private const double Brightness = 0.55;
    private const double Smear = 0.6;

    private static readonly int[] EchoLengths = [1231, 1373, 1499, 1657, 1811, 1973];
    private static readonly int[] SmearLengths = [149, 383, 601];

    private readonly double[][] _echoes = Array.ConvertAll(EchoLengths, length => new double[length]);
    private readonly double[][] _smears = Array.ConvertAll(SmearLengths, length => new double[length]);
    private readonly double[] _dulled = new double[EchoLengths.Length];
    private int _time;

    public double[] Apply(double[] samples) => Array.ConvertAll(samples, Next);

    private double Next(double dry)
    {
        var wet = 0.0;
        for (var i = 0; i < _echoes.Length; i++)
        {
            ref var echo = ref _echoes[i][_time % _echoes[i].Length];
            wet += echo / _echoes.Length;
            _dulled[i] += (echo - _dulled[i]) * Brightness;
            echo = dry + (_dulled[i] * Feedback);
        }

        foreach (var smear in _smears)
        {
            ref var delayed = ref smear[_time % smear.Length];
            // A lone 1 comes out as -0.6 at once and as 0.64 one buffer length later, then ever
            // weaker.
            var fed = wet + (delayed * Smear);
            wet = delayed - (fed * Smear);
            delayed = fed;
        }

        _time++;
        return dry + (wet * wetness);
    }
}
