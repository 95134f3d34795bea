/*
 * Builds the picture paths from one folder prefix, so that a move of the whole folder needs a
 * change in one place; Bee, for example, becomes "Art/Pass/Bee".
 */
namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The paths of the season pass's pictures.</summary>
public static class PassArt
{
    public const string Arrow = Folder + "Arrow";
    public const string Bee = Folder + "Bee";
    public const string Blocks = Folder + "Blocks";
    public const string Comb = Folder + "Comb";
    public const string Crown = Folder + "Crown";
    public const string Drip = Folder + "Drip";
    public const string Evening = Folder + "Evening";
    public const string Feast = Folder + "Feast";
    public const string Leftovers = Folder + "Leftovers";
    public const string Meadow = Folder + "Meadow";
    public const string PointAhead = Folder + "PointAhead";
    public const string PointReached = Folder + "PointReached";
    public const string Pots = Folder + "Pots";
    public const string Presents = Folder + "Presents";
    public const string Queen = Folder + "Queen";
    public const string Ticket = Folder + "Ticket";
    public const string Welcome = Folder + "Welcome";

    /// <summary>
    /// Must stay a const: as a static readonly field down here it would still be null while fields
    /// above it were initialised. The closing slash is needed, as the names are appended directly.
    /// </summary>
    private const string Folder = "Art/Pass/";
}
