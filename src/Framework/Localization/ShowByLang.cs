using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Localization;

/// <summary>Shows nodes only in the given languages or, when <paramref name="show"/> is false, only in the others.</summary>
public sealed class ShowByLang(bool show, params LanguageEnum[] langs) : Component
{
    /// <summary>The nodes to switch; when there are none, the one that carries this.</summary>
    public Node[] Targets { get; init; } = [];

    protected override void OnCreate()
    {
        foreach (var target in Targets.DefaultIfEmpty(Node))
            target.Active = langs.Contains(Localization.Language) == show;
    }
}
