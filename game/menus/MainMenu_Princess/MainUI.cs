using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's home window: the first theme's, with a shower of sparkles a while after loading ends.</summary>
public class MainUI : MainMenu.MainUI
{
    /// <summary>Seconds after loading ends until the sparkles, and how long they last.</summary>
    public const float EffectDelay = 3f, EffectTime = 5f;

    private Routine? _effect;

    public SceneObject? MUQA_Effect_loading_03 { get; private set; }

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        MUQA_Effect_loading_03 = Get("MUQA_Effect_loading_03");
    }

    protected override void EndLoad()
    {
        base.EndLoad();
        _effect = UpdateManager.Instance.StartRoutine(PlayEffect());
    }

    private IEnumerator PlayEffect()
    {
        yield return new WaitForSeconds(EffectDelay);
        MUQA_Effect_loading_03?.SetActive(true);
        yield return new WaitForSeconds(EffectTime);
        if (MUQA_Effect_loading_03 is { IsDestroyed: false } effect)
            effect.SetActive(false);
    }

    public override void Dispose()
    {
        _effect?.Stop();
        _effect = null;
        base.Dispose();
    }
}
