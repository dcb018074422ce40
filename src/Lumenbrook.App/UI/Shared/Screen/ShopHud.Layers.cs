using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

// The layers of a screen, topmost first: account notice, offline earnings, confirmation, character creator, world map,
// room picker, popup page, and below them the main menu or the shop floor.
public sealed partial class ShopHud
{
    public enum Page
    {
        Station,
        Managers,
        Goals,
        Flow,
        Journal,
        Orders,
        Workshop,
        Recipes,
        Boutique,
        Settings,
        Cloud,
        Decorate,
    }

    public bool IsAccountNoticeOpen => AccountNotices.IsOpen;

    public bool IsOfflineSummaryOpen => Experience is { ModalOpen: true };

    public bool IsCharacterCreatorOpen => Creator.Root is { ActiveSelf: true };

    public bool IsWorldMapOpen => Map.Root is { ActiveSelf: true };

    public bool IsRoomPickerOpen => RoomPicker.IsOpen;

    public bool IsRoomDrawerEntering => RoomPicker.IsEntering;

    public bool IsStationSelectionOpen => Rooms.IsStationSelectionOpen;

    public bool IsPopupOpen => ActivePopup != null;

    public bool IsStationPopupOpen => Popups.IsShowing(Page.Station) && ActivePopup == Popups.Panel;

    /// <summary>The panel of the topmost modal layer, the full-screen ones aside.</summary>
    public Node? ActivePopup =>
        IsAccountNoticeOpen ? AccountNotices.Panel
        : IsOfflineSummaryOpen ? Experience?.offlinePanel
        : Confirmation.IsOpen ? Confirmation.Panel
        : Popups.IsOpen ? Popups.Panel
        : null;

    public Node? CharacterCreatorRoot => Creator.Root;

    public Node? WorldMapRoot => Map.Root;

    public bool UsesMoonlitGlassLayout => Configured<ShopMoonlitGlassLayout>() != null;

    public int OrderPage => Popups.Orders.OrderPage;

    public int ManagerPage => Popups.Managers.ManagerPage;

    /// <summary>Whether a layer is up that no page may open over.</summary>
    internal bool IsCovered => IsOfflineSummaryOpen || IsWorldMapOpen || IsCharacterCreatorOpen;

    /// <summary>Whether the opening tour, or a replay of it, has yet to be finished.</summary>
    internal bool IsTouring => App?.Game.State.tutorialStep < TutorialProgress.CompleteStep;

    /// <summary>
    /// Whether the shop is open, its tour is over, and no full-screen layer or transition is in the way of a celebration.
    /// </summary>
    internal bool IsShopAtWork => App?.Game is { IsShopOpen: true } && !IsTouring && TakesInput && !IsCovered && !IsRoomTransitioning;

    /// <summary>Closes the topmost layer that the player may dismiss.</summary>
    public void ClosePopup()
    {
        if (IsAccountNoticeOpen)
        {
            AccountNotices.Close();
        }
        else if (!IsOfflineSummaryOpen)
        {
            if (Confirmation.IsOpen)
            {
                Confirmation.Hide();
            }
            else
            {
                CloseTransientUi(preservePendingOrder: true);
            }

            RefreshFocus();
        }
    }

    public void CloseTransientUi(bool preservePendingOrder = false)
    {
        AccountNotices.Close();
        Popups.Hide();
        ClearOverlays(preservePendingOrder);
    }

    /// <summary>One step back: closes one layer, or opens the settings when the shop floor is bare.</summary>
    public void HandleBack()
    {
        if (App is not { IsSplashShowing: false } app || IsOfflineSummaryOpen)
        {
            return;
        }

        Action? step =
            IsAccountNoticeOpen || Confirmation.IsOpen ? ClosePopup
            : IsCharacterCreatorOpen ? CloseCharacterCreator
            : IsWorldMapOpen ? CloseWorldMap
            : IsPopupOpen ? ClosePopup
            : IsRoomPickerOpen ? CloseRoomPicker
            : IsStationSelectionOpen ? DismissStationSelection
            : IsGameplay && app.Game.State.tutorialStep != 0 ? OpenMenuSettings
            : null;
        step?.Invoke();
    }

    public void RefreshFocus() => Focus.ConstrainFocus();

    public bool AllowsHint(Node target) => initialized && Focus.AllowsHint(target);

    public void ToggleSettings()
    {
        if (Popups.IsShowing(Page.Settings) && !IsOfflineSummaryOpen)
        {
            ClosePopup();
        }
        else
        {
            OpenPage(Page.Settings);
        }
    }

    public void OpenGoals() => OpenPage(Page.Goals);

    public void OpenManagers() => OpenPage(Page.Managers);

    public void OpenWorkshop(int room) => Popups.Workshop.Open(room);

    public void OpenDecorate() => Popups.Decorate.Open();

    public void OpenCosmeticBundles() => Popups.Boutique.OpenCosmeticBundles();

    public void OpenPolicy(string page) => Popups.Settings.OpenPolicy(page);

    public void ShowOrderPage(int page) => Popups.Orders.ShowOrderPage(page);

    public void ShowManagerPage(int page) => Popups.Managers.ShowManagerPage(page);

    public void OpenWorldMap() => Map.Open();

    public void CloseWorldMap() => Map.Close();

    public void OpenMaster() => Creator.Open();

    public void CloseCharacterCreator() => Creator.Close();

    public void ToggleRoomPicker() => RoomPicker.Toggle();

    public void CloseRoomPicker() => RoomPicker.Close();

    public void DismissStationSelection() => Rooms.DismissStationSelection();

    public void ShowAccountNoticeForVerification(string message, Action? acknowledge) =>
        AccountNotices.ShowForVerification(message, acknowledge);

    public void OpenNewShopConfirmation()
    {
        if (App is { IsTransitioning: false } app && !IsCovered)
        {
            Confirm(
                "Start a new shop?",
                "This resets gold, upgrades, recipes, managers, gems and\nowned themes. Your current shop will be backed up\nbefore the new one opens.",
                () =>
                {
                    app.ResetShop();
                    Popups.Hide();
                });
        }
    }

    /// <summary>Goes to where the next step can be taken; it never takes the step.</summary>
    public void OpenRecommendedGoal(NextGoalRecommendation? goal)
    {
        if (goal == null || IsOfflineSummaryOpen || !TakesInput)
        {
            return;
        }

        Action open = goal.Kind switch
        {
            NextGoalKind.Tutorial => App!.FocusTutorialStep,
            NextGoalKind.Recipe => () => OpenStation(goal.StationId),
            NextGoalKind.Specialization => () => OpenWorkshop(goal.TargetId),
            NextGoalKind.Location => () => Map.OpenAt(goal.TargetId),
            NextGoalKind.Renovation => OpenGoals,
            _ => () => OpenPage(Page.Orders),
        };
        open();
    }

    internal void OpenPage(Page page)
    {
        if (App is { IsSplashShowing: false } && !IsCovered && Popups.Has(page))
        {
            ClearOverlays(preservePendingOrder: false);
            Popups.Show(page);
            Refresh();
        }
    }

    /// <summary>Asks before an action that is hard to take back.</summary>
    internal void Confirm(string title, string body, Action action)
    {
        DismissStationSelection();
        Confirmation.Show(title, body, action);
        RefreshFocus();
    }

    private void OpenMoonlitBoutique()
    {
        if (App is { IsTransitioning: false })
        {
            OpenPage(Page.Boutique);
        }
    }

    private void ClearOverlays(bool preservePendingOrder)
    {
        DismissStationSelection();
        CloseRoomPicker();
        Confirmation.Hide();
        Node.Get<ShopTooltipPresenter>()?.Hide();
        Node.Get<ShopEventNotifications>()?.Clear(preservePendingOrder);
    }
}
