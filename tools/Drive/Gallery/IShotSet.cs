namespace Pelunor.Drive.Gallery;

/// <summary>The shots of one area of the game. The gallery finds every class that implements this.</summary>
public interface IShotSet
{
    IEnumerable<Shot> Shots();
}
