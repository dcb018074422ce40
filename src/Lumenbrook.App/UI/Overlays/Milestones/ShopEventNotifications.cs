/*
 * Queues milestones from ShopApp and plays them one at a time on a single card. Initialize
 * subscribes to the app; Enqueue then accepts a milestone into the queue, or holds an order claim
 * while a popup covers the floor. OnUpdate decides each frame whether to clear everything, wait
 * for the popup or let Advance fade the current card in and out. Clear empties the queue and
 * dismisses the card, while Dismiss alone lets the next milestone follow.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>
/// Shows milestones one after another on a card under the header, but only while the player looks at the bare shop floor.
/// </summary>
public sealed class ShopEventNotifications : Component
{
    public const float Lifetime = 4.5f;

    private const int LongestQueue = 3;
    private const double ClaimHoldSeconds = 15;
    private const float FadeInSeconds = 0.22f;
    private const float FadeOutSeconds = 0.3f;
    private const float EntryDrop = 38;
    private const float ExitRise = 12;

    /// <summary>
    /// The goal that Open passes on for milestone kinds without a screen of their own in its
    /// switch.
    /// </summary>
    private static readonly NextGoalRecommendation OrderBoard =
        new(NextGoalKind.Orders, ShopStations.Counter, -1, "Orders", "", "", "", 0, true);

    public Node? card;
    public CanvasGroup? group;
    public Label? title;
    public Label? detail;
    public Image? icon;
    public Button? openButton;
    public Button? dismissButton;
    public Sprite? orderIcon;
    public Sprite? unlockIcon;
    public Sprite? achievementIcon;

    private readonly Queue<ShopMilestone> pending = [];
    private ShopApp? app;
    private ShopHud? hud;
    private ShopMilestone? current;
    /// <summary>
    /// An order claim that arrived while a popup was open, kept out of the queue because the queue
    /// is cleared on each update until the popup closes.
    /// </summary>
    private ShopMilestone? deferredClaim;
    private double deferredUntil;
    /// <summary>
    /// The card's resting position. Animation offsets are added to it and never to the current
    /// position, so they cannot pile up.
    /// </summary>
    private Vector2? home;
    private float elapsed;
    private int lastRoom;

    public bool IsShowing => card is { ActiveSelf: true };

    public int PendingCount => pending.Count;

    public string CurrentDetail => current?.Detail ?? "";

    /// <summary>
    /// The hud must also still be the one its app uses, so a replaced hud gets no cards. An open
    /// popup is not tested here, as callers treat it separately.
    /// </summary>
    private bool OnShopFloor =>
        IsActiveAndEnabled && card != null && group != null && hud == app?.Hud
        && hud is { IsShopAtWork: true, IsMainMenuOpen: false, IsRoomPickerOpen: false };

    public void Initialize(ShopApp owner, ShopHud view)
    {
        // Taken only once, since on a later call the card may be displaced in the middle of its
        // animation.
        home ??= card?.AnchoredPosition;
        // Must come before app is replaced below, because it detaches from the app held in the
        // field. It also keeps a repeated call from adding the handlers twice.
        Unsubscribe();
        Clear(preservePendingOrder: false);
        (app, hud, lastRoom) = (owner, view, view.ActiveRoom);
        openButton?.Clicked += Open;
        dismissButton?.Clicked += Dismiss;
        owner.MilestoneReached += Enqueue;
        owner.GameReplaced += OnGameReplaced;
    }

    /// <summary>Drops the card and all that wait. A claim that is held for the closing of its popup can be spared.</summary>
    public void Clear(bool preservePendingOrder)
    {
        pending.Clear();
        if (!preservePendingOrder)
        {
            deferredClaim = null;
        }

        Dismiss();
    }

    /// <summary>
    /// Leaves the queue alone, so after a click on the close button the next milestone appears on a
    /// following update.
    /// </summary>
    public void Dismiss()
    {
        (current, elapsed) = (null, 0);
        SetShown(false);
        group?.Alpha = 0;
        MoveCard(0);
    }

    protected override void OnUpdate()
    {
        if (hud == null)
        {
            return;
        }

        // A change of room drops the card and all that wait, even if the player is still on the
        // shop floor.
        if (hud.ActiveRoom != lastRoom || !OnShopFloor)
        {
            lastRoom = hud.ActiveRoom;
            Clear(preservePendingOrder: false);
        }
        else if (hud.IsPopupOpen)
        {
            // The popup clears the card and queue, but a held claim survives until its deadline.
            Clear(preservePendingOrder: hud.Now <= deferredUntil);
        }
        else
        {
            ReleaseHeldClaim(hud.Now);
            Advance();
        }
    }

    protected override void OnDisable() => Clear(preservePendingOrder: false);

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        openButton?.Clicked -= Open;
        dismissButton?.Clicked -= Dismiss;
        app?.MilestoneReached -= Enqueue;
        app?.GameReplaced -= OnGameReplaced;
    }

    private void OnGameReplaced(Economy game) => Clear(preservePendingOrder: false);

    private void Enqueue(ShopMilestone? milestone)
    {
        // Milestones that arrive away from the shop floor are dropped, not kept for later.
        if (milestone == null || hud == null || !OnShopFloor)
        {
            return;
        }

        if (!hud.IsPopupOpen)
        {
            // The oldest waiting milestone gives way: with three waiting, a fourth pushes out the
            // first. The card on show is not counted.
            while (pending.Count >= LongestQueue)
            {
                pending.Dequeue();
            }

            pending.Enqueue(milestone);
        }
        else if (milestone.Kind == ShopMilestoneKind.OrderClaimed)
        {
            (deferredClaim, deferredUntil) = (milestone, hud.Now + ClaimHoldSeconds);
        }
    }

    private void Open()
    {
        if (current is not { } milestone || hud is not { } view)
        {
            return;
        }

        // Clearing sets current to null, so the milestone was copied to a local first. The card is
        // gone before the new screen opens.
        Clear(preservePendingOrder: false);
        Action open = milestone.Kind switch
        {
            ShopMilestoneKind.Unlock => () => view.OpenStation(milestone.Station),
            ShopMilestoneKind.Achievement => view.OpenGoals,
            ShopMilestoneKind.ManagerReady => view.OpenManagers,
            _ => () => view.OpenRecommendedGoal(OrderBoard),
        };
        open();
    }

    private void ReleaseHeldClaim(double now)
    {
        // A claim held at 100 seconds is still queued at 115, but dropped after that. Either way
        // it is released only once.
        if (deferredClaim != null && now <= deferredUntil)
        {
            pending.Enqueue(deferredClaim);
        }

        deferredClaim = null;
    }

    private void Advance()
    {
        if (current == null)
        {
            if (!pending.TryDequeue(out current))
            {
                return;
            }

            Present(current);
        }

        elapsed += Host.Clock.DeltaTime;
        // The card enters from 38 above its rest as entered goes from 0 to 1. The fade-out begins
        // at 4.5 - 0.3 = 4.2 seconds; at 4.35 half of it remains, so the card stands 6 above its
        // rest.
        var entered = Easing.SmoothStep(elapsed / FadeInSeconds);
        var remaining = Easing.Linear((Lifetime - elapsed) / FadeOutSeconds);
        group?.Alpha = Math.Min(entered, remaining);
        MoveCard((EntryDrop * (1 - entered)) + (ExitRise * (1 - remaining)));
        if (elapsed >= Lifetime)
        {
            Dismiss();
        }
    }

    private void Present(ShopMilestone milestone)
    {
        SetShown(true);
        card?.BringToFront();
        title?.Text = milestone.Title;
        detail?.Text = milestone.Detail;
        icon?.Sprite = milestone.Kind switch
        {
            ShopMilestoneKind.Unlock => unlockIcon,
            ShopMilestoneKind.Achievement => achievementIcon,
            _ => orderIcon,
        };
    }

    /// <summary>
    /// Input is switched together with visibility, so a hidden card cannot catch clicks meant for
    /// the floor.
    /// </summary>
    private void SetShown(bool shown)
    {
        card?.SetActive(shown);
        group?.BlocksRaycasts = shown;
        group?.Interactable = shown;
    }

    private void MoveCard(float rise)
    {
        if (home is { } rest)
        {
            card?.AnchoredPosition = rest + new Vector2(0, rise);
        }
    }
}
