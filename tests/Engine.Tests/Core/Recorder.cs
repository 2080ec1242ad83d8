/*
 * Lets a test watch and steer the engine: each hook override passes its name to Note, which
 * records it and then runs the test's delegate.
 */
namespace Brickfire.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives, labelled with its object's name, into one journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Shared by all recorders, so a delegate has to check the name or hook it is meant for.
    /// </summary>
    public static Action<Recorder, string>? Hook;

    private void Note(string hook)
    {
        // Recorded before the delegate runs, so a hook that throws still leaves its entry.
        Journal.Add($"{GameObject.Name}.{hook}");
        Hook?.Invoke(this, hook);
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
