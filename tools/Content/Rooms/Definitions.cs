using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pelunor.Content.Rooms;

/// <summary>The gradients, patterns and shapes that a room's layers can refer to.</summary>
public sealed partial class Definitions
{
    private readonly Dictionary<string, XElement> _byId = [];

    /// <summary>Where two drawings declare one id, the later holds.</summary>
    public Definitions(params XElement[] drawings)
    {
        foreach (var definition in drawings.Elements(Svg.Defs).Elements())
            _byId[(string?)definition.Attribute("id") ?? throw new InvalidDataException("A definition has no id.")] = definition;
    }

    public XElement this[string id] => _byId.GetValueOrDefault(id) ?? throw new InvalidDataException($"#{id} is not defined.");

    /// <summary>The definitions that some art refers to, directly or through one another.</summary>
    public IEnumerable<XElement> UsedBy(XElement art)
    {
        var ids = References(art).Distinct().ToList();
        for (var i = 0; i < ids.Count; i++)
            ids.AddRange([.. References(this[ids[i]]).Except(ids)]);
        return ids.Select(id => this[id]);
    }

    private static IEnumerable<string> References(XElement art) =>
        Reference().Matches(art.ToString()).Select(match => match.Groups[1].Value);

    [GeneratedRegex("""(?:url\(|href=")#([\w-]+)""")]
    private static partial Regex Reference();
}
