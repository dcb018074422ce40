using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps keyboard and gamepad navigation, and the hints, inside the topmost layer of a screen.</summary>
internal sealed class ScreenFocus(ShopHud hud)
{
    private readonly List<Selectable> controls = [];

    /// <summary>The controls that navigation reaches, in the order of the tree.</summary>
    private readonly List<Selectable> navigable = [];

    /// <summary>The tree's shape and the scopes for which the controls were last marked.</summary>
    private (int Structure, Node Scope, Node? SecondScope)? confined;

    /// <summary>The control that a player who steers with keys was on when a layer took the focus away.</summary>
    private Selectable? opener;

    public void ConstrainFocus()
    {
        if (hud.App is not { IsSplashShowing: false } app || !hud.Node.ActiveInHierarchy)
        {
            return;
        }

        if (TopLayer() is ({ } scope, var fallback))
        {
            ConstrainScreenFocus(scope, fallback);
        }
        else if (hud.Popups.IsOpen)
        {
            // The tour's guide stays within reach beside the station page that it talks about.
            Confine(hud.Popups.Panel, hud.IsStationPopupOpen ? hud.Tutorial?.ActiveGuide : null, fallback: null);
        }
        else if (app.Game.State.tutorialStep != 0)
        {
            Confine(hud.Root, secondScope: null, fallback: hud.Tutorial?.GuideAction);
        }
    }

    /// <summary>Lets navigation reach only the controls of a scope, and selects the fallback when the focus lies elsewhere.</summary>
    public void ConstrainScreenFocus(Node scope, Selectable? fallback) => Confine(scope, secondScope: null, fallback);

    public bool AllowsHint(Node target)
    {
        if (!hud.TakesInput || hud.IsRoomTransitioning || hud.IsOfflineSummaryOpen)
        {
            return false;
        }

        var touring = hud.IsGameplay && hud.IsTouring;
        return target.IsWithin(TopLayer().Scope ?? hud.ActivePopup ?? (touring ? null : hud.Root));
    }

    /// <summary>The open layer that takes the focus from the popup page or the bare screen, if there is one.</summary>
    private (Node? Scope, Selectable? Fallback) TopLayer() =>
        hud.IsAccountNoticeOpen ? (hud.AccountNotices.Panel, hud.AccountNotices.CloseButton)
        : hud.Experience is { ModalOpen: true } experience ? (experience.offlineOverlay, experience.collectOfflineButton)
        : hud.Confirmation.IsOpen ? (hud.Confirmation.Panel, hud.Confirmation.CancelButton)
        : hud.IsCharacterCreatorOpen ? (hud.Creator.Root, hud.Creator.BackButton)
        : hud.IsWorldMapOpen ? (hud.Map.Root, hud.Map.BackButton)
        : hud.IsRoomPickerOpen ? (hud.RoomPicker.Drawer, hud.RoomPicker.CloseButton)
        : hud.MenuView is { } menu && !hud.Popups.IsOpen ? (menu.Root, menu.PlayButton)
        : default((Node?, Selectable?));

    private void Confine(Node scope, Node? secondScope, Selectable? fallback)
    {
        // Which controls navigation reaches follows from the tree's shape and the scopes alone, so while neither changes
        // it stands as it was marked.
        var confinement = (hud.Stage.Structure, scope, secondScope);
        if (confinement != confined)
        {
            MarkNavigable(scope, secondScope);
            confined = confinement;
        }

        fallback ??= navigable.Find(static control => control.IsInteractable);
        ReturnToOpener(scope, fallback);
        if (hud.Stage.Events.Selected is not { Navigable: true, IsInteractable: true })
        {
            fallback?.Select();
        }
    }

    private void MarkNavigable(Node scope, Node? secondScope)
    {
        controls.Clear();
        navigable.Clear();
        hud.Root.Collect(controls, includeInactive: true);
        foreach (var control in controls)
        {
            control.Navigable = control.Node.ActiveInHierarchy
                && (control.Node.IsWithin(scope) || control.Node.IsWithin(secondScope))
                && control.Node.Get<DismissBackdrop>() == null;
            if (control.Navigable)
            {
                navigable.Add(control);
            }
        }
    }

    /// <summary>
    /// The opener may need a frame to wake after its layer has closed, so it is kept until the player moves on without it.
    /// </summary>
    private void ReturnToOpener(Node scope, Selectable? fallback)
    {
        var events = hud.Stage.Events;
        opener ??= events.Selected is { Navigable: false } covered ? covered : null;
        var movedOn =
            opener != null && opener.Node.IsWithin(scope) && events.Selected is { Navigable: true } && events.Selected != fallback;
        if (events.IsNavigating && opener is { Navigable: true, IsInteractable: true })
        {
            opener.Select();
            opener = null;
        }
        else if (!events.IsNavigating || movedOn)
        {
            opener = null;
        }
    }
}
