/*
 * Counts how often screens open, by comparing the set of open instances with the set kept from the
 * previous look. A screen that opens and closes between two looks is missed, so Look has to be
 * called often. The report lists the counts by type name, then the game's exported screen types
 * that have no count yet.
 */
using Pelunor.Engine.Scene;
using Pelunor.Framework.Screens;
using Pelunor.Game;
using Pelunor.Game.Screens.Boot;

namespace Pelunor.Drive.Monkey;

/// <summary>Which screens the monkey has got into and how often, and which it never reached.</summary>
public sealed class Coverage
{
    private readonly SortedDictionary<string, int> _visits = new(StringComparer.Ordinal);
    private HashSet<Behaviour> _open = [];

    private IEnumerable<string> Unseen => typeof(Client).Assembly.ExportedTypes
        .Where(type => type.IsSubclassOf(typeof(UIBehaviour)) && type.GetConstructor(Type.EmptyTypes) != null)
        .Select(type => type.Name).Except(_visits.Keys).Order(StringComparer.Ordinal);

    /// <summary>Counts the screens that have opened since the last look.</summary>
    public void Look()
    {
        var groups = (ModMenu.Ins?.Groups ?? []).Concat(ModTip.Ins?.Groups ?? []);
        var screens = groups.SelectMany(group => group).SelectMany(item => item.Instance.GetAll<UIBehaviour>());
        HashSet<Behaviour> open = [.. screens, .. Screenful.Card is { } card ? [card] : Array.Empty<Behaviour>()];
        // Only screens missing from the last set count: one that stays open over ten looks adds 1,
        // and adds another if it is gone for a look and returns.
        foreach (var name in open.Except(_open).Select(screen => screen.GetType().Name))
            _visits[name] = _visits.GetValueOrDefault(name) + 1;
        _open = open;
    }

    public override string ToString() =>
        $"Screens seen: {string.Join(", ", _visits.Select(visit => $"{visit.Key} {visit.Value}"))}\n"
        + $"Not seen: {string.Join(", ", Unseen.DefaultIfEmpty("none"))}";
}
