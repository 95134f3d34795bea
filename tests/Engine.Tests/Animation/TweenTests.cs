/*
 * Drives tweens, sequences, keyframes and particles on a node of a headless game and checks where
 * they stand after a set time. Time moves only when a test runs frames or ticks the runtime, so
 * positions and completion counts can be worked out beforehand.
 */
using System.Numerics;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;

namespace Pelunor.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Fields are set in the order they are written, so the game is up before this node joins its
    /// stage.
    /// </summary>
    private readonly Node _node = Stage.Add(new Node());
    private int _completions;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_chain_goes_on_from_where_the_last_tween_ended_and_completes_on_time()
    {
        // The first tween takes 0.1 s to reach 100 and the second covers the other 300 in 0.3 s.
        // After 0.2 s a third of that is done: 100 + 100 = 200.
        _node.MoveXTo(100, 0.1f).Then().MoveXTo(400, 0.3f).SetEase(Ease.Linear).OnComplete(() => _completions++);
        _game.Run(0.2f);
        Assert.Equal(200, _node.X, 0.1);
        // At 60 frames a second the last 0.2 s are twelve frames, so eleven must not complete the
        // chain and the twelfth must.
        _game.Frames(11);
        Assert.Equal(0, _completions);
        _game.Frames();
        Assert.Equal((400, 1), (_node.X, _completions));
    }

    [Fact]
    public void A_looping_sequence_repeats_its_callbacks_and_a_yoyo_ends_where_it_began()
    {
        _node.Sequence().AppendInterval(0.5f).AppendCallback(() => _completions++).SetLoops(3);
        // Four passes go up, down, up and down, which ends at 0; the run outlasts both loops to
        // show that neither goes on.
        _node.MoveYTo(50, 0.25f).SetLoops(4, yoyo: true);
        _game.Run(3);
        Assert.Equal((3, 0), (_completions, _node.Y));
    }

    [Fact]
    public void A_chain_may_end_in_an_endless_tween()
    {
        // The looping belongs to the second tween alone. Of 3.5 s the first takes one, and two and
        // a half loops leave Y at half of 40.
        _node.MoveXTo(100, 1).Then().MoveYTo(40, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        _game.Run(3.5f);
        Assert.Equal(new Vector2(100, 20), Vector2.Round(_node.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_that_is_killed_or_loses_its_node_never_completes(bool destroyed)
    {
        // The blow falls at 0.5 s, while the scaling still runs, so the fade behind it never
        // starts and Alpha stays 1.
        var last = _node.ScaleTo(2, 1).Then().FadeTo(0, 1).OnComplete(() => _completions++);
        _game.Run(0.5f);
        (destroyed ? (Action)_node.Destroy : last.Kill)();
        _game.Run(2);
        Assert.Equal((0, 1), (_completions, _node.Alpha));
    }

    [Fact]
    public void A_path_is_followed_at_an_even_pace_and_keyframes_in_their_time()
    {
        // The path is 300 + 100 = 400 long, so half the time ends at 200 on the first leg; equal
        // time for each leg would end at its corner.
        _node.MoveAlong([new Vector2(300, 0), new Vector2(300, 100)], 1).SetEase(Ease.Linear);
        var nod = new Track(degrees => _node.Rotation = degrees, (0, 0), (0.5f, 30), (1, -10));
        _node.AddComponent(new Animator()).Clip("Nod", nod).Play("Nod");
        _game.Run(0.5f);
        Assert.Equal((new Vector2(200, 0), 30), (Vector2.Round(_node.Position), MathF.Round(_node.Rotation)));
    }

    [Fact]
    public void The_host_may_sleep_through_a_pause_but_not_through_a_movement()
    {
        _node.Sequence().AppendInterval(2).Append(_node.MoveXTo(10, 1));
        _game.Run(0.5f);
        Assert.Equal(1.5, Runtime.IdleSeconds, 0.01);
        _game.Run(2);
        Assert.Equal(0, Runtime.IdleSeconds);
    }

    [Fact]
    public void Particles_fly_and_are_gone_at_the_end_of_their_life()
    {
        var style = new ParticleStyle(Picture.Load("Art/Icons/Sparkle")) { Burst = 5, Speed = 200 };
        var emitter = _node.Add(new ParticleEmitter(style) { PlaysOnEnable = true });
        _game.Run(0.5f);
        // At 200 a second a particle covers 100 in half a second; 90 leaves some slack.
        Assert.Equal(5, emitter.Children.Count(particle => particle.Active && particle.Position.Length() > 90));
        _game.Run(0.6f);
        Assert.DoesNotContain(emitter.Children, particle => particle.Active);
    }

    [Fact]
    public void An_emitter_on_real_time_does_not_make_up_for_a_long_absence()
    {
        var style = new ParticleStyle(Picture.Load("Art/Icons/Sparkle")) { Rate = 10 };
        var emitter = _node.Add(new ParticleEmitter(style) { PlaysOnEnable = true, IsUnscaled = true });
        Runtime.Tick(600);
        // A full catch-up would be 600 × 10 = 6000 particles; ten are one second's worth.
        Assert.Equal(10, emitter.Children.Count);
    }
}
