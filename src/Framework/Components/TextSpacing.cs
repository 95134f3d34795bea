using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Framework.Components;

/// <summary>Adds room between the letters of the label that carries it.</summary>
public sealed class TextSpacing : Component
{
    /// <summary>Canvas units for each letter.</summary>
    public float Spacing
    {
        get;
        set
        {
            field = value;
            if (IsActiveInScene)
                Apply();
        }
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (Node is Label label)
            label.Style = label.Style with { Spacing = Spacing };
        else
            Log.Error("Missing Text component");
    }
}
