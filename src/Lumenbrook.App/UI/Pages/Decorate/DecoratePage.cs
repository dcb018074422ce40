/*
 * Keeps a draft look for one room and shows it as a picture, a status line and two tabs of
 * choices. Open copies the saved look into the draft, the choice buttons replace its theme or
 * decor, and Refresh redraws everything from it. The game changes when ApplyRoomStyle succeeds, so
 * closing the page earlier simply drops the draft. Build has to run before Open or Refresh,
 * because it creates the tabs and choices that both use. Refresh serves two looks: a plain one
 * when there is no glass layout, and a compact one that also writes to the layout's slots.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Lets the player try any theme and decor on a picture of the room, and apply those that are owned.</summary>
internal sealed class DecoratePage(ShopHud hud) : PopupPage(hud)
{
    private const int ThemesTab = 0;
    private const int DecorTab = 1;

    private static readonly string[] TabTitles = ["ROOM THEMES", "DECORATIVE FEATURES"];

    private readonly PageTab[] decorateTabs = new PageTab[TabTitles.Length];
    /// <summary>
    /// Null before Build and after Dispose, which is why Open and Refresh reach it through a null
    /// check.
    /// </summary>
    private RoomPreview? decorationPreview;
    private ThemeChoices themes = null!;
    private DecorChoices decor = null!;
    private Label roomPreviewHeading = null!;
    private Label roomPreviewDescription = null!;
    private Label roomStyleStatus = null!;
    private Label applyCaption = null!;
    private Button applyRoomStyleButton = null!;
    private RoomDraft draft;
    private int decorationTab;

    private string DraftNames => $"{Economy.ThemeNames[draft.Theme]}\n{Economy.DecorNames[draft.Decor]}";

    /// <summary>Starts from the active room's saved look. The main menu has no room, so there it enters the shop instead.</summary>
    public void Open()
    {
        if (Hud.IsMainMenuOpen)
        {
            App.EnterShopAtStation(ShopStations.Counter);
            return;
        }

        Hud.Floor.EndRoomTransition();
        // The draft stores the room's number as well, so applying it targets the room that was
        // active on opening.
        draft = RoomDraft.Saved(Game, Hud.ActiveRoom);
        decorationTab = ThemesTab;
        // The preview skips painting when the draft equals the last one painted. Reopening on an
        // unchanged look would therefore keep the old picture without this call.
        decorationPreview?.Invalidate();
        decor.TurnTo(draft.Decor);
        Hud.OpenPage(ShopHud.Page.Decorate);
    }

    public override void Build(UiBuilder ui, Node page)
    {
        BuildPreview(ui, page);
        ui.Button(page, "DecorateBundlesButton", "COSMETIC BUNDLES  >", (298, 155, 286, 40), Palette.raised, Hud.OpenCosmeticBundles, 14);
        foreach (var (tab, title) in TabTitles.Index())
        {
            // The click handler captures this iteration's own tab variable, so each button selects
            // its own tab. It just stores the number; RefreshTab turns it into a visible change.
            var button = ui.Button(
                page, $"DecorateTab{tab}Button", title, (tab * 300, 207, 284, 38), Palette.raised,
                () => decorationTab = tab, out var caption, 14);
            decorateTabs[tab] = new PageTab(button, caption, ui.Rect(page, "Decoration choices " + tab, (0, 258, 584, 201)));
        }

        // The panels come from the tabs built in the loop above, so the choices cannot be made
        // before it. Each callback replaces one part of the draft and leaves the room and the
        // other part alone.
        themes = new ThemeChoices(ui, decorateTabs[ThemesTab].Content, Palette, theme => draft = draft with { Theme = theme });
        decor = new DecorChoices(ui, decorateTabs[DecorTab].Content, Palette, item => draft = draft with { Decor = item });
        roomStyleStatus =
            ui.Label(page, "Room style status", "", (2, 467, 580, 20), 13, Palette.muted, alignment: TextAlignment.MiddleCenter);
        applyRoomStyleButton = ui.Button(
            page, "ApplyRoomStyleButton", "APPLY TO THIS ROOM", (0, 494, 584, 47), Palette.mint, ApplyRoomStyle, out applyCaption);
    }

    public override void Refresh()
    {
        var glass = Glass<DecorGuildGlassLayout>();
        var (owned, equipped) = (draft.IsOwned(Game), draft.IsEquipped(Game));
        // Set before the branch below, because RefreshCompactDecorate reads this flag back to pick
        // its colours.
        applyRoomStyleButton.Interactable = Game.IsShopOpen && owned && !equipped;
        applyCaption.Enabled = glass == null;
        if (glass == null)
        {
            RefreshPlain(owned, equipped);
        }
        else
        {
            RefreshCompactDecorate(glass, owned, equipped);
        }

        for (var tab = 0; tab < decorateTabs.Length; tab++)
        {
            RefreshTab(tab, glass);
        }

        themes.Refresh(Game, draft, glass);
        decor.Refresh(Game, draft, glass);
        // Cheap to call on each refresh, since an unchanged draft returns without painting.
        decorationPreview?.Show(Game, draft);
    }

    public override void Dispose()
    {
        decorationPreview?.Dispose();
        // Cleared so that a later Refresh or Open passes over the disposed painter.
        decorationPreview = null;
    }

    private void BuildPreview(UiBuilder ui, Node page)
    {
        roomPreviewHeading = ui.Label(page, "Room preview heading", "", (0, 0, 584, 24), 13, Palette.gold, display: true);
        var frame = ui.Frame(page, "Room preview frame", (0, 29, 280, 166), Palette.ink);
        decorationPreview = new RoomPreview();
        // The texture is assigned once here, while later calls to Show render through the painter
        // that owns it.
        ui.RawImage(frame, "Room decoration preview", (3, 3, 274, 160)).Texture = decorationPreview.Texture;
        roomPreviewDescription = ui.Label(page, "Room preview description", "", (298, 33, 286, 112), 17, Palette.paper);
    }

    private void RefreshPlain(bool owned, bool equipped)
    {
        // The theme is checked first. If it is owned but the draft as a whole is not, the decor
        // must be the locked part, so its unlock text is shown. With both locked, the theme's text
        // wins.
        var note =
            !Game.OwnsTheme(draft.Theme) ? Game.ThemeUnlockDescription(draft.Theme)
            : !owned ? Game.DecorUnlockDescription(draft.Decor)
            : "A little space that feels like you.";
        SetHeading("MAKE THIS ROOM YOURS", ShopRooms.Names[draft.Room] + " · Preview, then apply your favourite look.");
        roomPreviewHeading.Text = "ROOM PREVIEW  /  " + ShopRooms.Tabs[draft.Room];
        roomPreviewDescription.Text = $"{DraftNames}\n\n{note}";
        roomStyleStatus.Text =
            !owned ? "Previewing a locked item · earn or unlock it to apply"
            : equipped ? "This is your room's current look."
            : "Only this room changes. Close to discard the preview.";
    }

    private void RefreshCompactDecorate(DecorGuildGlassLayout glass, bool owned, bool equipped)
    {
        // Ownership is tested before equipment, so a locked draft gets the locked wording whatever
        // the room has on.
        var (status, action) =
            !owned ? ("Locked preview · Earn it or open its gem bundle.", "Unlock before applying")
            : equipped ? ("Equipped in this room.", "Already equipped")
            : ("Preview only · Close to discard changes.", "Apply to this room");
        // Stricter than the wording above, because the button also needs the shop to be open. An
        // owned, unequipped look in a closed shop is therefore drawn muted.
        var canApply = applyRoomStyleButton.Interactable;
        var accent = canApply ? Palette.mint : Palette.muted;
        SetHeading("DECORATE", ShopRooms.Names[draft.Room] + " · Preview before applying");
        roomPreviewHeading.Text = "ROOM PREVIEW";
        roomPreviewDescription.Text = DraftNames;
        roomStyleStatus.Text = status;
        glass.selectionHint.Write(CosmeticWording.SelectionHint(Game, draft), owned ? Palette.muted : Palette.gold);
        glass.bundleState.Text = CosmeticWording.BundleState(Game, draft);
        glass.applyState.Write(action, accent);
        glass.applyIcon.Color = accent;
        applyRoomStyleButton.SetBackground(canApply ? GlassColors.MainAction : GlassColors.Button);
    }

    private void RefreshTab(int tab, DecorGuildGlassLayout? glass)
    {
        var selected = tab == decorationTab;
        if (glass == null)
        {
            decorateTabs[tab].ShowPlain(selected, Palette, Palette.raised);
        }
        else
        {
            decorateTabs[tab].ShowGlass(selected, GlassColors.ActiveButton, GlassColors.Button);
            glass.tabIcons[tab].Color = selected ? Palette.mint : Palette.muted;
            glass.tabNames[tab].Color = selected ? Palette.mint : Palette.paper;
        }
    }

    private void ApplyRoomStyle()
    {
        // On a false result the page stays open with the draft intact. On success the floor is
        // asked to redraw before the popup closes, so the room shows its new look.
        if (App.ApplyRoomStyle(draft.Room, draft.Theme, draft.Decor))
        {
            Hud.Floor.RequestRedraw();
            Hud.ClosePopup();
        }
    }
}
