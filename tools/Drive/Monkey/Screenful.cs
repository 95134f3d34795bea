using System.Numerics;
using Pelunor.Desktop.Host.Cards;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Screens.Boot;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>What lies in front at this moment. It is asked at every step, so it spares hit tests where it can.</summary>
public static class Screenful
{
    public static HostCard? Card => Stage.Root.Children.OfType<HostCard>().FirstOrDefault(card => card.IsOpen);

    /// <summary>The front screen's name.</summary>
    public static string Front => Card?.GetType().Name ?? ModMenu.Ins?.Top?[^1].Prefab.Path["UI/".Length..] ?? "Loading";

    /// <summary>The blocks of a board that is in front and takes taps.</summary>
    public static BlockTable? OpenTable =>
        GameBoard.Ins is { IsReady: true, OwnGroup.IsOnTop: true } board && Card is null ? board.Table : null;

    /// <summary>Whether a click anywhere would reach something.</summary>
    public static bool TakesClicks => Solids().Exists(node => ClickPoint(node) != null);

    /// <summary>The nodes that stop the pointer, from the front back to the first that shuts off the whole canvas.</summary>
    public static List<Node> Solids()
    {
        var found = new List<(Node Node, int Order)>();
        Visit(Stage.Root, 0);
        var canvas = Rect.Around(Anchor.Center, Stage.CanvasSize).Grow(-1);
        var solids = found.OrderBy(solid => solid.Order).Select(solid => solid.Node).Reverse().ToList();
        var shield = solids.FindIndex(node => node.WorldRect.Contains(canvas) && node.Get<IHitFilter>() is null);
        return shield < 0 ? solids : solids[..(shield + 1)];

        void Visit(Node node, int order)
        {
            if (!node.Active || node.IgnoresPointer)
                return;
            order = node.SortOrder ?? order;
            if (node.BlocksPointer)
                found.Add((node, order));
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i], order);
        }
    }

    /// <summary>A point of the world where a click reaches a handler through this node; null when there is none.</summary>
    public static Vector2? ClickPoint(Node node) =>
        Sight.IsVisible(node) && HitTest.Handlers<IClickHandler>(node).Any() ? Sight.ClickPoint(node) : null;
}
