/*
 * Supplies the models that the pool and logic tests run on, and a static Journal in which models
 * and controls note their calls. DataManagerPool creates the models marked with the current game's
 * name in declaration order, so adding, moving or re-marking a class changes the expected lists.
 * Tests must clear the Journal first, since it outlives them.
 */
namespace GameFramework.Tests.Models;

/// <summary>What the test models and controls did, in order.</summary>
public static class Journal
{
    public const string GameName = "PoolTests";

    public static List<string> Entries { get; } = [];

    /// <summary>When set, <see cref="FailingModel"/> throws while saving.</summary>
    public static bool FailSaves { get; set; }
}

[ModelRegister(Journal.GameName)]
public sealed class FirstModel : SeamDataModel
{
    public override void OnInit()
    {
        // Written before the base call and before this model joins, so the count covers earlier
        // models only.
        Journal.Entries.Add("init FirstModel, pool has " + DataManagerPool.Instance.GetAllModels().Count);
        base.OnInit();
    }

    public override void OnSave()
    {
        Journal.Entries.Add("save FirstModel");
        base.OnSave();
    }

    public override void OnRelease() => Journal.Entries.Add("release FirstModel");
}

[ModelRegister(Journal.GameName)]
public sealed class FailingModel : SeamDataModel
{
    public override void OnInit()
    {
        Journal.Entries.Add("init FailingModel, pool has " + DataManagerPool.Instance.GetAllModels().Count);
        base.OnInit();
    }

    public override void OnSave()
    {
        // Throws ahead of the base call, so no file appears.
        if (Journal.FailSaves)
            throw new InvalidOperationException("cannot turn the record into text");
        base.OnSave();
    }
}

/// <summary>
/// Overrides nothing and stays out of the Journal, though it counts in the pool.
/// </summary>
[ModelRegister(Journal.GameName)]
public sealed class LastModel : SeamDataModel;

[ModelRegister("another game")]
public sealed class OtherGameModel : SeamDataModel;

public sealed class UnmarkedModel : SeamDataModel;
