/*
 * Gives input tests one transcript to compare: the handler methods go through Hear, which appends
 * to the list passed in, so probes that share a list also record the order of events between
 * nodes.
 */
namespace Lumenbrook.Engine.Tests.Input;

/// <summary>Reports every input event as "node.event".</summary>
internal sealed class InputProbe(List<string> heard)
    : Component, IHoverHandler, IPressHandler, IClickHandler, ISelectHandler, ISubmitHandler, ICancelHandler
{
    public void OnPointerEnter() => Hear("enter");

    public void OnPointerExit() => Hear("exit");

    public void OnPointerDown(PointerEvent pointer) => Hear("down");

    public void OnPointerUp(PointerEvent pointer) => Hear("up");

    public void OnPointerClick(PointerEvent pointer) => Hear("click");

    public void OnSelect(bool byNavigation) => Hear(byNavigation ? "navigate" : "select");

    public void OnDeselect() => Hear("deselect");

    public void OnSubmit() => Hear("submit");

    public void OnCancel() => Hear("cancel");

    private void Hear(string name) => heard.Add($"{Name}.{name}");
}
