/*
 * Lets lifetime tests compare the calls of the stage as one list: the overrides go through Hear,
 * which appends to the list passed in and then runs the given action if the call is the chosen
 * one.
 */
namespace Lumenbrook.Engine.Tests.Scenes;

/// <summary>Reports every call of the stage as "node.call", and can act during one of them.</summary>
internal sealed class LifeProbe(List<string> heard, string? during = null, Action? act = null) : Component
{
    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnUpdate() => Hear("update");

    protected override void OnLateUpdate() => Hear("late");

    protected override void OnPause(bool paused) => Hear(paused ? "pause" : "resume");

    protected override void OnFocus(bool focused) => Hear(focused ? "focus" : "blur");

    protected override void OnQuit() => Hear("quit");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    private void Hear(string call)
    {
        // The entry is added before the action runs, so calls that the action causes follow it in
        // the list, and an action that throws still leaves its entry. The action runs again
        // whenever the call recurs.
        heard.Add($"{Name}.{call}");
        if (call == during)
        {
            act?.Invoke();
        }
    }
}
