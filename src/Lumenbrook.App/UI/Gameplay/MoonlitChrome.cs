namespace Lumenbrook.UI;

/// <summary>Decides when the glass panes over the shop show, and when they take input.</summary>
internal sealed class MoonlitChrome(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>True while the tour or a whole-screen layer has the player's attention.</summary>
    public bool IsHidden => !Hud.TakesInput || Hud.IsCovered || Hud.IsTouring;

    public override void Refresh()
    {
        if (Glass<ShopMoonlitGlassLayout>() is not { } glass)
        {
            return;
        }

        foreach (var element in glass.hiddenHudElements)
        {
            element.SetActive(false);
        }

        glass.tutorialMenuButton?.SetActive(Hud.IsTouring && State.tutorialStep > 0 && Hud.Rooms.CanUseRoomControls);
        var hidden = IsHidden;
        var live = !hidden && !Hud.IsPopupOpen && !Hud.IsRoomPickerOpen && !Hud.IsRoomTransitioning;
        foreach (var group in glass.gameplayChrome)
        {
            group.Alpha = hidden ? 0 : 1;
            group.Interactable = group.BlocksRaycasts = live;
        }
    }
}
