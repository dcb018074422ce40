/*
 * Builds its window once, hidden, over the hud's root, and refills it with each Show. The scroll
 * position governs the read button: Show goes to the top, and RefreshNoticeReadAction, which also
 * runs on every scroll, enables the button when the text fits or its end is in view. MarkRead runs
 * the stored callback and then closes through the hud's notice panel instead of calling Hide
 * itself, because the panel has to record the notice as dismissed.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The window that shows one notice in full, and lets it be marked read only once its end has been in view.</summary>
internal sealed class AccountNoticeReader
{
    private const float ScreenMargin = 64;
    private const float Inset = 28;
    /// <summary>How far the well reaches above and below the text, so that no line is cut off at its very edge.</summary>
    private const float WellRim = 10;

    /// <summary>The scroll position, 0 being the bottom, from which a notice counts as read to the end.</summary>
    private const float EndOfText = 0.015f;

    private static readonly Vector2 LargestSize = new(850, 740);
    private static readonly Color Shade = new(0.035f, 0.03f, 0.09f, 0.83f);
    private static readonly Color PanelColor = new(0.16f, 0.14f, 0.27f, 0.97f);
    private static readonly Color WellColor = new(0.1f, 0.09f, 0.18f, 0.4f);

    private readonly ShopHud hud;
    private readonly Node accountNoticeOverlay;
    private readonly ScrollView accountNoticeScroll;
    private readonly Label accountNoticeText;
    private readonly Label accountNoticeHint;
    private readonly Button accountNoticeRead;
    /// <summary>
    /// Null while the window is hidden, and also when a notice is shown without a callback;
    /// MarkRead then only closes.
    /// </summary>
    private Action? accountNoticeAcknowledge;

    public AccountNoticeReader(ShopHud hud)
    {
        this.hud = hud;
        // The margin is taken once from each dimension, half for either side: a root 800 wide
        // gives a panel of 736, while one 1200 wide stops at 850.
        var size = Vector2.Min(hud.Root.Size - new Vector2(ScreenMargin), LargestSize);
        accountNoticeOverlay = new Node("Account notice overlay", hud.Root).Center(hud.Root.Size).Add(new Image { Color = Shade }).Node;
        Panel = new Node("Account notice panel", accountNoticeOverlay).Center(size).Add<Image>().Node;
        Panel.AsGlass(GlassSprites.Panel, PanelColor).Add<ShopPopupSurface>();
        Panel.AddLabel("Account notice heading", "ACCOUNT NOTICE", (Inset, 25, size.X - 130, 44), TextRole.Title);
        CloseButton = hud.ServiceIconButton(Panel, "Close account notice", "close", size.X - 78, 22, hud.AccountNotices.Close);

        (accountNoticeScroll, accountNoticeText) = AddScrollingText((Inset, 92, size.X - (2 * Inset), size.Y - 220));
        accountNoticeHint =
            Panel.ServiceLabel("Account notice reading hint", "", (Inset, size.Y - 113, size.X - 170, 62), 18, hud.Palette.muted);
        // The label is read at the moment of the click, so the one button copies whichever notice
        // is on view.
        AddAction(
            "Copy account notice details", "scroll-vertical", "Copy", size.X - 138, () => hud.Host.Clipboard = accountNoticeText.Text);
        accountNoticeRead = AddAction("Mark account notice read", "chevron-right", "Read", size.X - 78, MarkRead);
        // Subscribed only after the text, the hint and the button are set, since the handler uses
        // them all.
        accountNoticeScroll.Scrolled += RefreshNoticeReadAction;
        Hide();
    }

    public Node Panel { get; }

    public Button CloseButton { get; }

    public bool IsOpen => accountNoticeOverlay.ActiveSelf;

    public void Show(string message, Action? acknowledge)
    {
        const float Tail = 20;
        const float ViewportMargins = 24;
        (accountNoticeText.Text, accountNoticeAcknowledge) = (message, acknowledge);
        // A short text still fills the view, and a long one gets a tail below its last line. In a
        // view 520 high, a text of 300 gives max(496, 320) = 496, and one of 900 gives 920.
        var height = Math.Max(accountNoticeScroll.Node.Size.Y - ViewportMargins, accountNoticeText.PreferredHeight + Tail);
        accountNoticeText.Node.SizeDelta = accountNoticeText.Node.SizeDelta with { Y = height };
        accountNoticeOverlay.SetActive(true);
        FitAccountNoticeShield();
        accountNoticeScroll.VerticalPosition = 1;
        // Called directly so that the button and hint suit the new text without waiting for a
        // scroll.
        RefreshNoticeReadAction();
    }

    public void Hide()
    {
        accountNoticeOverlay.SetActive(false);
        accountNoticeAcknowledge = null;
    }

    /// <summary>
    /// Runs on Show and again on every panel Refresh while the window is open, which puts the
    /// overlay back over siblings raised in the meantime and fits the shield to the panel anew.
    /// </summary>
    public void FitAccountNoticeShield()
    {
        accountNoticeOverlay.BringToFront();
        accountNoticeOverlay.ShieldAround(Panel);
    }

    private (ScrollView Scroll, Label Text) AddScrollingText(Area area)
    {
        // A view from 92 to 612 gets a well from 82 to 622. The well is a separate group, so the
        // viewport's clipping does not touch the rim.
        Panel.AddGroup("Account notice well", area with { Y = area.Y - WellRim, Height = area.Height + (2 * WellRim) })
            .Paint(GlassSprites.Plate, WellColor);
        var viewport = Panel.AddGroup("Account notice viewport", area);
        viewport.Add(new Image { Color = WellColor.WithAlpha(0) }).Node.Add<RectClip>();
        // The height of 200 is provisional; Show sets it from the text.
        var text = viewport.ServiceLabel(
            "Account notice full message", "", (16, 0, area.Width - 32, 200), 23, hud.Palette.paper, TextAlignment.UpperLeft);
        text.VerticalOverflow = VerticalOverflow.Overflow;
        return (viewport.Add(new ScrollView { Content = text.Node }), text);
    }

    private Button AddAction(string title, string icon, string caption, float x, Action action)
    {
        var y = Panel.Size.Y - 95;
        var button = hud.ServiceIconButton(Panel, title, icon, x, y, action);
        var below = Measures.Below(Measures.Square(x, y, button.Node.Size.X), Measures.Control);
        Panel.AddLabel(title + " caption", caption, below, TextRole.Note, alignment: TextAlignment.MiddleCenter);
        return button;
    }

    private void RefreshNoticeReadAction()
    {
        // Position runs from 1 at the top to 0 at the bottom. A text of 920 in a view of 520
        // scrolls 400, so the last 6 units count as the end. The result is not remembered:
        // scrolling back up disables the button again.
        var complete =
            accountNoticeText.Node.Size.Y <= accountNoticeScroll.Node.Size.Y || accountNoticeScroll.VerticalPosition <= EndOfText;
        accountNoticeRead.Interactable = complete;
        accountNoticeHint.Text = complete
            ? "Tap the arrow to mark this notice read.\nCopy keeps the full details for support."
            : "Scroll to read the full notice.\nClosing leaves it unread.";
    }

    private void MarkRead()
    {
        try
        {
            accountNoticeAcknowledge?.Invoke();
        }
        catch (Exception)
        {
            // Whatever went wrong, the notice is still unread, and trying again is all that the player can do.
            accountNoticeHint.Text = "Could not save this acknowledgement. Try again.";
            return;
        }

        // Reached only when the callback did not throw. After a failure the window stays open with
        // its callback, so the button can be pressed again.
        hud.AccountNotices.Close();
    }
}
