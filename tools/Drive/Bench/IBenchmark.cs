namespace Pelunor.Drive.Bench;

/// <summary>A group of measurements. The bench finds every class that implements this.</summary>
public interface IBenchmark
{
    void Run(Figures figures);
}
