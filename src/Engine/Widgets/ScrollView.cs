using System.Numerics;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>A window onto longer content, moved by dragging, by the inertia of a drag and by the wheel.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    /// <summary>The rate at which a glide loses speed, per second.</summary>
    private const float Friction = 4;

    private const float RestingSpeed = 20;
    private const float UnitsPerNotch = 220;
    private const float SpeedSmoothing = 20;

    private float _speed;
    private float _offsetLastFrame;

    public ScrollView(Node content, bool horizontal = false)
    {
        (Content, IsHorizontal, ClipsChildren, BlocksPointer) = (content, horizontal, true, true);
        var start = horizontal ? Anchor.Left : Anchor.Top;
        Add(content.Pivoted(start).At(start, 0, 0));
    }

    public Node Content { get; }

    public bool IsHorizontal { get; }

    public bool HasInertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>How much content has passed the top or left edge. Setting it stops a glide.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.X : Content.Y;
        set
        {
            LayoutQueue.Flush();
            _speed = 0;
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, IsHorizontal ? Content.Width - Width : Content.Height - Height);

    /// <summary>From 0 to 1 as the canvas's axes run: 0 is the left end or the bottom, 1 the right end or the top.</summary>
    public float NormalizedPosition
    {
        get => Flip(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            LayoutQueue.Flush();
            Offset = Flip(value) * MaxOffset;
        }
    }

    public virtual bool WantsDrag(PointerEvent e) => e.IsHorizontal == IsHorizontal;

    public virtual void OnBeginDrag(PointerEvent e) => (IsDragging, _speed, _offsetLastFrame) = (true, 0, Offset);

    public virtual void OnDrag(PointerEvent e)
    {
        var delta = ToLocal(e.Position) - ToLocal(e.Position - e.Delta);
        MoveTo(Offset + (IsHorizontal ? -delta.X : delta.Y));
    }

    public virtual void OnEndDrag(PointerEvent e) => (IsDragging, _speed) = (false, HasInertia ? _speed : 0);

    // A glide from this speed covers the notches' distance.
    public virtual void OnWheel(float notches) => _speed -= notches * UnitsPerNotch * Friction;

    protected override void OnUpdate()
    {
        var step = Clock.UnscaledDelta;
        if (IsDragging && step > 0)
        {
            _speed = float.Lerp(_speed, (Offset - _offsetLastFrame) / step, Math.Min(1, step * SpeedSmoothing));
            _offsetLastFrame = Offset;
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            var kept = MathF.Exp(-Friction * step);
            var target = Offset + (_speed * (1 - kept) / Friction);
            MoveTo(target);
            _speed = Offset == target ? _speed * kept : 0;
        }
    }

    // A glide does not wait for the list to be shown again.
    protected override void OnDisable() => _speed = 0;

    protected override void OnChildrenChanged() => MoveTo(Offset);

    protected override void OnResized() => MoveTo(Offset);

    private float Flip(float share) => IsHorizontal ? share : 1 - share;

    private void MoveTo(float offset)
    {
        offset = Math.Clamp(offset, 0, MaxOffset);
        Content.Position = IsHorizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
    }
}
