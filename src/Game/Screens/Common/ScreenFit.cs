using Pelunor.Framework.Components;

namespace Pelunor.Game.Screens.Common;

/// <summary>
/// Gives the game as much of the window as its art is drawn for, and fills what is left with a garden trellis.
/// A window has no notches, so the whole game area is safe.
/// </summary>
public sealed class ScreenFit : Singleton<ScreenFit>
{
    private const int EdgeOrder = 30_000;
    private static readonly Vector2 Tall = new(1125, 2436);
    private static readonly Vector2 Wide = new(3, 4);

    private readonly Node[] _edges = [.. new[] { Anchor.Left, Anchor.Right, Anchor.Top, Anchor.Bottom }.Select(CreateEdge)];
    private Vector2 _lastSize;

    /// <summary>The parent of every screen: never smaller than the canvas.</summary>
    public Node GameArea { get; } = new("GameArea");

    public static Vector2 GetMainGameViewSize() => Stage.ScreenSize;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.AddRange([GameArea, .. _edges]);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (Stage.ScreenSize == _lastSize)
            return;
        _lastSize = Stage.ScreenSize;
        Log.Info($"ScreenFit: {_lastSize.X} x {_lastSize.Y}");
        var largest = new Vector2(Stage.CanvasSize.Y * Wide.X / Wide.Y, Stage.CanvasSize.X * Tall.Y / Tall.X);
        GameArea.Size = Vector2.Min(Stage.Root.Size, largest);
        var spare = (Stage.Root.Size - GameArea.Size) / 2;
        foreach (var edge in _edges)
        {
            var isSide = edge.Pivot.Y == Anchor.Center.Y;
            var thickness = MathF.Ceiling((isSide ? spare.X : spare.Y) - 0.01f);
            edge.Size = isSide ? Stage.Root.Size with { X = thickness } : Stage.Root.Size with { Y = thickness };
            edge.Active = thickness > 0;
        }
    }

    private static Node CreateEdge(Vector2 side)
    {
        const float BeamWidth = 28;
        var inner = Vector2.One - side;
        var isSide = side.Y == Anchor.Center.Y;
        var beam = new Panel(Theme.Wood.Flat(0) with { Top = Theme.Wood.Main }).Pivoted(inner).At(inner, 0, 0);
        beam.Size = isSide ? new Vector2(BeamWidth, 2000) : new Vector2(1200, BeamWidth);
        return new Panel(Colors.Rgb(0x3F7F5B)) { ClipsChildren = true, SortOrder = EdgeOrder }
            .Pivoted(side).At(side, 0, 0).Blocking().Hidden()
            .With(new Picture("Art/Common/Trellis").Pivoted(inner).At(inner, 0, 0), beam);
    }
}
