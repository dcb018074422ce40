/*
 * Shows a splash that fades in, stays and fades out, then hands control back through a callback.
 * PlayOnce either calls the callback at once or starts the splash through Begin. OnUpdate then
 * advances the time until the duration has passed or a skip is due, and Complete hides the splash
 * and makes the call. A static flag outlives the component, so a second splash in the same launch
 * is passed over until ResetLaunch.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Shows the maker's mark over the main menu for a moment, once in a launch. Any input cuts it short.</summary>
public sealed class QuillmarshSplashView : Component, IPressHandler, ISubmitHandler, ICancelHandler
{
    private const float FadeInSeconds = 0.16f;
    private const float FadeOutSeconds = 0.2f;

    public CanvasGroup group = null!;
    public Node mark = null!;
    public Button skipButton = null!;
    public float duration = 1.2f;

    internal static bool shownThisLaunch;

    private Action? completed;
    private float elapsed;
    private int? skipFrame;

    public static bool HasShownThisLaunch => shownThisLaunch;

    public bool IsShowing { get; private set; }

    public static void ResetLaunch() => shownThisLaunch = false;

    /// <summary>Returns whether the splash started. When it did not, <paramref name="finished"/> has already been called.</summary>
    public bool PlayOnce(Action? finished, bool skipForVerification)
    {
        Refuse.If(IsShowing, "The launch splash is already showing.");
        // Skipping for verification does not mark the splash as shown.
        if (skipForVerification || shownThisLaunch)
        {
            Node.SetActive(false);
            finished?.Invoke();
            return false;
        }

        Refuse.If(group == null || mark == null || skipButton == null, "The authored Quillmarsh splash references are missing.");
        Begin(finished);
        return true;
    }

    public void OnPointerDown(PointerEvent pointer) => Skip();

    /// <summary>
    /// Required by the press handler interface. The press itself has already asked for the skip.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public void OnSubmit() => Skip();

    public void OnCancel() => Skip();

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            return;
        }

        elapsed += Host.Clock.DeltaTime;
        if (Stage.Events.AnyPressed)
        {
            Skip();
        }

        // A skip waits for the next frame, so that the input which asked for it cannot reach the menu as well.
        if (skipFrame is { } frame ? Host.Clock.FrameCount > frame : elapsed >= duration)
        {
            Complete();
        }
        else if (skipFrame == null)
        {
            // The smaller of the two ramps wins. With a duration of 1.2, alpha is 0.5 at 0.08
            // seconds, full from 0.16 to 1.0, and 0.5 again at 1.1. After a skip it stays where it
            // was.
            group.Alpha = Math.Clamp(Math.Min(elapsed / FadeInSeconds, (duration - elapsed) / FadeOutSeconds), 0, 1);
        }
    }

    protected override void OnDestroy()
    {
        skipButton?.Clicked -= Skip;
        // A splash destroyed while showing ends without calling its callback.
        completed = null;
    }

    private void Begin(Action? finished)
    {
        (completed, elapsed, skipFrame) = (finished, 0, null);
        shownThisLaunch = IsShowing = true;
        Node.SetActive(true);
        group.Alpha = 0;
        group.BlocksRaycasts = group.Interactable = true;
        skipButton.Clicked += Skip;
        Node.Stage?.Events.Select(skipButton);
    }

    private void Skip()
    {
        if (IsShowing)
        {
            // Keeps the first frame, so that further input cannot postpone the end. A skip in
            // frame 100 completes in frame 101.
            skipFrame ??= Host.Clock.FrameCount;
        }
    }

    private void Complete()
    {
        IsShowing = group.BlocksRaycasts = group.Interactable = false;
        skipButton.Clicked -= Skip;
        // The callback is taken out of the field and the splash hidden before the call, so the
        // callback finds it finished and cannot be called twice.
        var finished = completed;
        completed = null;
        Node.SetActive(false);
        finished?.Invoke();
    }
}
