using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Animation;

/// <summary>Plays named keyframe clips, one at a time. Clips that turn and move nested nodes animate a skeleton.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Track[]> _clips = [];
    private Tween? _playing;

    public Animator Clip(string name, params Track[] tracks)
    {
        _clips[name] = tracks;
        return this;
    }

    /// <summary>Shows the clip's first pose at once and plays it from there.</summary>
    public Tween Play(string name, bool loop = false)
    {
        var tracks = _clips[name];
        var length = tracks.Max(track => track.Length);
        _playing?.Kill();
        Pose(0);
        return _playing = TweenValue(0, length, length, Pose).SetEase(Ease.Linear).SetLoops(loop ? Tween.Forever : 1);

        void Pose(float time)
        {
            foreach (var track in tracks)
                track.Pose(time);
        }
    }
}
