/*
 * Checks when VodoRudeLogicModule starts, updates and disposes its registered controls relative to
 * the data models. Controls and models write to the same static Journal, so one list shows the
 * order across both. The constructor clears it and resolves the data folder first, because closing
 * the module saves the models to files.
 */
using GameFramework.Tests.Models;
using GameFramework.Tests.Storage;

namespace GameFramework.Tests.Logic;

public sealed class LogicModuleTests : IDisposable
{
    private readonly TempDataRoot _root = new(Journal.GameName);
    private readonly VodoRudeLogicModule _module = new();

    public LogicModuleTests()
    {
        Journal.Entries.Clear();
        UserDataPrefs.OnInit();
        GamePath.Instance.FindVodoRudePath();
        _module.InitModule();
    }

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Notes the size of the model pool on start and dispose, which reveals whether the pool was
    /// filled or already emptied at that moment.
    /// </summary>
    private sealed class RecordingControl(string name) : IControl
    {
        public bool ActiveUpdate { get; set; }

        public void OnInit() => Journal.Entries.Add("init " + name + ", models " + DataManagerPool.Instance.GetAllModels().Count);

        public void Updata(float elapseSeconds, float realElapseSeconds) => Journal.Entries.Add(FormattableString.Invariant($"update {name} {elapseSeconds} {realElapseSeconds}"));

        public void OnDispose() => Journal.Entries.Add("dispose " + name + ", models " + DataManagerPool.Instance.GetAllModels().Count);
    }

    public sealed class OnlyControl : ControlBase<OnlyControl>;

    [Fact]
    public void A_control_has_one_instance_made_on_first_use() => Assert.Same(OnlyControl.I, OnlyControl.I);

    [Fact]
    public void Controls_start_after_the_data_models_run_in_registration_order_every_frame_and_end_after_the_final_save()
    {
        var a = new RecordingControl("a");
        _module.RegisterLogicCtr(a);
        _module.RegisterLogicCtr(new RecordingControl("b") { ActiveUpdate = false });
        // A second registration of the same control is kept, so it is started, updated and
        // disposed twice.
        _module.RegisterLogicCtr(a);

        _module.InitCtrl();
        // The count is 3 although two models report, because LastModel writes no entry.
        Assert.Equal(
            ["init FirstModel, pool has 0", "init FailingModel, pool has 1", "init a, models 3", "init b, models 3", "init a, models 3"],
            Journal.Entries);

        Journal.Entries.Clear();
        _module.UpdateModule(0.5f, 1f);
        // Control b runs although its ActiveUpdate is false.
        Assert.Equal(["update a 0.5 1", "update b 0.5 1", "update a 0.5 1"], Journal.Entries);

        Journal.Entries.Clear();
        _module.CloseModule();
        // Zero models at dispose means a control can no longer reach model data there.
        Assert.Equal(["save FirstModel", "release FirstModel", "dispose a, models 0", "dispose b, models 0", "dispose a, models 0"], Journal.Entries);
        Assert.Empty(_module.LogicControls);
    }

    [Fact]
    public void Initialising_the_module_forgets_controls_registered_before_and_reports_ready_at_once()
    {
        // Registered after the constructor's InitModule, so the second initialisation has
        // something to forget.
        _module.RegisterLogicCtr(new RecordingControl("early"));
        bool ready = false;
        GameFrameEntry.Initialize(_module, () => ready = true);
        Assert.True(ready && _module.IsInitialized);
        Assert.Empty(_module.LogicControls);
        Assert.Equal(12, _module.GetPriority());
    }
}
