namespace Pelunor.DevTools.Immediate;

/// <summary>
/// Keeps the nodes behind a column of controls. A control gets the node that stood in its place on the last frame, so a GUI
/// that does not change is not painted again.
/// </summary>
internal class GuiGroup : Node
{
    public const float Spacing = 4;

    private readonly List<(Node Node, Vector2 Wanted)> _controls = [];
    private int _count;

    /// <summary>The length of the controls along the axis, without those that fill.</summary>
    public float FixedLength => _controls.Sum(control => Vector2.Dot(control.Wanted, Axis) + Spacing) - Spacing;

    protected virtual Vector2 Axis => Vector2.UnitY;

    public T Next<T>(Func<T> create, float width, float height)
        where T : Node
    {
        if (_count < _controls.Count && _controls[_count].Node.GetType() != typeof(T))
            DropRest();
        if (_count == _controls.Count)
            _controls.Add((Add(create().Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 0, 0)), default));
        var node = _controls[_count].Node;
        _controls[_count++] = (node, new Vector2(width, height));
        return (T)node;
    }

    public void Rebuild(Action contents)
    {
        _count = 0;
        contents();
        DropRest();
        Arrange();
    }

    protected override void OnResized() => Arrange();

    private void Arrange()
    {
        var fillers = _controls.Count(control => Vector2.Dot(control.Wanted, Axis) == Gui.Fill);
        var share = Math.Max(0, Vector2.Dot(Extent, Axis) - FixedLength) / Math.Max(1, fillers);
        var filled = (Axis * share) + ((Vector2.One - Axis) * Extent);
        var corner = Vector2.Zero;
        foreach (var (node, wanted) in _controls)
        {
            node.Size = new Vector2(wanted.X == Gui.Fill ? filled.X : wanted.X, wanted.Y == Gui.Fill ? filled.Y : wanted.Y);
            node.Position = corner with { Y = -corner.Y };
            corner += (node.Size + new Vector2(Spacing)) * Axis;
        }
    }

    private void DropRest()
    {
        for (; _controls.Count > _count; _controls.RemoveAt(_count))
            _controls[_count].Node.Destroy();
    }
}
