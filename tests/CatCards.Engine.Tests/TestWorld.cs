using CatCards.Engine.Core;
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Tests;

/// <summary>A headless host over one scene built by the test itself.</summary>
static class TestWorld
{
    /// <summary>
    /// The builder has run when this returns, so tests can use objects it assigned to captured
    /// variables.
    /// </summary>
    public static HeadlessHost With(Action<Scene> build, Action<Scene>? second = null)
    {
        var scenes = new SceneRegistry().Add(0, build);
        if (second != null) scenes.Add(1, second);
        return new HeadlessHost(scenes).Load(0);
    }
}

/// <summary>Writes each lifecycle call it gets into a shared journal.</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Give several recorders the same list to see their calls in one order; Label tells them
    /// apart, as in "A.start".
    /// </summary>
    public List<string> Journal = [];
    public string Label = "";

    void Note(string what) => Journal.Add(Label + "." + what);
    protected override void OnCreate() => Note("create");
    protected override void OnActivate() => Note("activate");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnDeactivate() => Note("deactivate");
    protected override void OnDestroyed() => Note("destroyed");
    /// <summary>
    /// Has no direct caller: Schedule reaches it by name through Invoke, so renaming it breaks
    /// tests that pass "Later".
    /// </summary>
    void Later() => Note("later");
    public void Schedule(string method, float delay) => Invoke(method, delay);
}

/// <summary>Something that happens late: at <see cref="At"/> seconds of scene time, a "Late" object appears under this one and the setting "arrived" becomes 1.</summary>
sealed class Arrival : Component
{
    public float At = 1.2f;

    protected override void OnUpdate()
    {
        if (Scene.Time < At || Settings.GetInt("arrived") == 1) return;
        Scene.CreateObject("Late", Object);
        Settings.SetInt("arrived", 1);
    }
}
