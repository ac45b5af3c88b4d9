using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.Tweens;

namespace RiduruvOzazeziz;

/// <summary>
/// A list cell's animator: named boolean parameters, of which "Ispress" plays the press look, a short dip of the
/// cell's scale and back, and reports the end of that state through <see cref="OnPressEnded"/>.
/// </summary>
public sealed class CellAnimator : Component
{
    public const string IsPressParameter = "Ispress";

    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private Vector3 _restScale = Vector3.One;
    private bool _playing;

    /// <summary>The scale the cell dips to, as a share of its own.</summary>
    public float pressedScale { get; set; } = 0.93f;

    /// <summary>Seconds of the dip, down and back up.</summary>
    public float pressDuration { get; set; } = 0.16f;

    /// <summary>Raised when the press look has played out.</summary>
    public PersistentEvent OnPressEnded { get; } = new();

    public bool GetBool(string name) => _parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        bool was = GetBool(name);
        _parameters[name] = value;
        if (name == IsPressParameter && value && !was)
            PlayPress();
    }

    private void PlayPress()
    {
        if (!_playing)
            _restScale = Transform.LocalScale;
        _playing = true;
        Tweening.Kill(this);
        Tweening.Sequence(this)
            .Append(Tweening.Scale(Transform, _restScale * pressedScale, pressDuration / 2))
            .Append(Tweening.Scale(Transform, _restScale, pressDuration / 2))
            .OnComplete(() =>
            {
                _playing = false;
                OnPressEnded.Invoke();
            });
    }

    protected override void OnDisable()
    {
        if (!_playing)
            return;
        Tweening.Kill(this);
        Transform.LocalScale = _restScale;
        _playing = false;
        _parameters[IsPressParameter] = false;
    }
}
