/*
 * Lets lifecycle tests compare the callbacks a component received, in order, with a list of names.
 */
using Easel.Scenes;

namespace Easel.Tests.Scenes;

/// <summary>Writes each callback it receives into a shared journal, prefixed with its label.</summary>
internal sealed class CallbackRecorder : Component
{
    /// <summary>
    /// Starts as a list of its own because Awake and OnEnable can run inside AddComponent, before a
    /// test can assign a shared journal. Entries from that moment stay in this first list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    private void Note(string what) => Journal.Add(Label + what);

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update() => Note("Update");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationFocus(bool focus) => Note("Focus:" + focus);

    protected override void OnApplicationQuit() => Note("Quit");
}
