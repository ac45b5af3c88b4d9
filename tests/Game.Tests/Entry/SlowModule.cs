/*
 * Serves as a test module whose readiness can be delayed, to show how one late module holds back
 * those behind it. The framework calls InitModule and goes on once InitCompleteCallback has been
 * invoked.
 */
using System.Collections;
using Easel;

namespace GameFramework.GameTests;

/// <summary>A module between the resources and procedure modules that reports ready a set number of frames late.</summary>
public sealed class SlowModule : GameFrameModule
{
    /// <summary>
    /// Static because the framework creates the module itself, leaving no instance to configure
    /// beforehand.
    /// </summary>
    public static int FramesLate { get; set; }

    public override int GetPriority() => 100;

    public override void InitModule()
    {
        // With no delay the callback runs inside InitModule; starting a routine even for zero
        // frames would not test an immediate report.
        if (FramesLate == 0)
        {
            InitCompleteCallback?.Invoke();
            return;
        }
        Engine.RequireCurrent().Routines.Start(CompleteLater());
    }

    private IEnumerator CompleteLater()
    {
        // Each null yield waits one frame, so a value of 2 reports two frames late.
        for (int i = 0; i < FramesLate; i++)
            yield return null;
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void CloseModule()
    {
    }
}
