namespace Pelunor.Engine.Drawing;

/// <summary>A vector picture.</summary>
public sealed class Sprite(string name, byte[] svg)
{
    public string Name => name;

    internal byte[] Svg => svg;
}
