using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>
/// Shows the screen's toast. The header line has it while the shop floor is bare and gives way to every other layer;
/// the alert line then takes over what the player must not miss, and it shows every notice of the main menu.
/// </summary>
internal sealed class NoticeLines : Component
{
    /// <summary>The strip that drawers, the menu and the creator leave free.</summary>
    private static readonly Area TopEdge = new(Measures.Padding, 6, Area.Screen.Width - (2 * Measures.Padding), 0);

    /// <summary>Between the map's title and its wallet.</summary>
    private static readonly Area OverMap = new(480, 12, 536, 0);

    private static readonly Area UnderHeader = new(360, 104, 880, 0);

    public NoticePill? headerLine;
    public NoticePill alertLine = null!;

    /// <summary>The alert line's parent, which lies over the design space so that no layer can get in front of it.</summary>
    public Node alertLayer = null!;

    private bool IsCardShowing => Node.Get<ShopEventNotifications>() is { IsShowing: true };

    // Late, because the milestone card comes and goes after the screen's own refresh.
    protected override void OnLateUpdate()
    {
        if (Node.Get<ShopHud>() is not { App: { } app } hud)
        {
            return;
        }

        var (message, kind) = (hud.Toast.Current, hud.Toast.Kind);
        var headerIsFree = headerLine != null && IsHeaderFree(hud);
        ShowHeaderLine(headerIsFree ? message ?? StandingHint(hud, app) : null, kind);
        if (!string.IsNullOrEmpty(message) && !headerIsFree && (kind != NoticeKind.News || !hud.IsGameplay))
        {
            alertLayer.CopyGeometry(hud.Root);
            alertLine.Show(message, kind, AlertLane(hud));
        }
        else
        {
            alertLine.Hide();
        }
    }

    private static string? StandingHint(ShopHud hud, ShopApp app) =>
        hud.UsesMoonlitGlassLayout || app.Game.IsShopOpen ? null : "Finish the opening tour to start your shop.";

    /// <summary>The stretch under the header that a side drawer leaves free.</summary>
    private static Area Beside(Node drawer, Node root)
    {
        var bounds = root.ToLocal(drawer.ScreenRect);
        var (left, right) = bounds.Center.X < 0 ? (bounds.XMax, root.Rect.XMax) : (root.Rect.XMin, bounds.XMin);
        return UnderHeader with { X = left - root.Rect.XMin + Measures.Padding, Width = right - left - (2 * Measures.Padding) };
    }

    private bool IsHeaderFree(ShopHud hud) =>
        !(hud.IsPopupOpen || hud.IsCovered || hud.IsRoomPickerOpen || IsCardShowing)
        && (!hud.UsesMoonlitGlassLayout || (hud.TakesInput && !hud.IsTouring));

    private void ShowHeaderLine(string? message, NoticeKind kind)
    {
        if (string.IsNullOrEmpty(message))
        {
            headerLine?.Hide();
        }
        else
        {
            headerLine?.Show(message, kind, UnderHeader);
        }
    }

    /// <summary>Where the header shows, it occupies the top edge, so the line finds room below it.</summary>
    private Area AlertLane(ShopHud hud) =>
        hud.IsWorldMapOpen ? OverMap
        : !hud.IsGameplay || hud.IsCovered || hud.IsAccountNoticeOpen || hud.IsTouring ? TopEdge
        : hud.Popups.IsOpen ? Beside(hud.Popups.Panel, hud.Root)
        : hud.IsRoomPickerOpen && hud.RoomPicker.Drawer is { } drawer ? Beside(drawer, hud.Root)
        : IsCardShowing ? UnderHeader.Offset(0, MilestoneCardLook.Place.Height + Measures.Gap)
        : UnderHeader;
}
