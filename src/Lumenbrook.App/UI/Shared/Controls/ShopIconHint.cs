using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Explains an icon button in a tooltip, once the pointer or the keyboard focus has rested on it.</summary>
public sealed class ShopIconHint : Component, IHoverHandler, IPressHandler, ISelectHandler
{
    private const double DelaySeconds = 0.55;
    private const double LifeSeconds = 3.2;

    public ShopTooltipPresenter? presenter;
    public string title = "";

    /// <summary>A label whose text is the control's present state.</summary>
    public Label? stateLabel;
    public bool includeState;

    private bool hover;
    private bool pressed;
    private bool focused;
    private bool shown;
    private double since;

    public string Description =>
        stateLabel?.Text is not { Length: > 0 } state ? title
        : title.Length == 0 ? state
        : includeState ? title + "\n" + state
        : title;

    public void OnPointerEnter() => Begin(ref hover, engaged: true);

    public void OnPointerExit() => End(ref hover);

    public void OnPointerDown(PointerEvent pointer) => Begin(ref pressed, engaged: true);

    public void OnPointerUp(PointerEvent pointer) => End(ref pressed);

    public void OnSelect(bool byNavigation) => Begin(ref focused, byNavigation && !Host.Screen.IsMobile);

    public void OnDeselect() => End(ref focused);

    public void Hide()
    {
        shown = false;
        presenter?.Hide(this);
    }

    protected override void OnDisable()
    {
        hover = pressed = focused = false;
        Hide();
    }

    protected override void OnUpdate()
    {
        // Neither engaged nor shown, the hint has nothing to show or hide, whatever the time.
        if (presenter == null || !(hover || pressed || focused || shown))
        {
            return;
        }

        var age = Host.Clock.Time - since;
        var due = (hover || pressed || focused) && age is >= DelaySeconds and <= LifeSeconds;
        if (due && !shown)
        {
            presenter.Show(this);
            shown = true;
        }
        else if (!due && shown)
        {
            Hide();
        }
    }

    // A restart leaves a showing tooltip up; it is shown afresh once the delay has passed again.
    private void Begin(ref bool reason, bool engaged)
    {
        reason = engaged;
        shown = false;
        since = Host.Clock.Time;
    }

    private void End(ref bool reason)
    {
        reason = false;
        Hide();
    }
}
