/*
 * Compares the room decoration drawer with the shop's own data through a series of Require calls.
 * CheckRemainingDecorate is the entry: it looks up the authored layout, decides from the active
 * buttons whether the theme or the decor page is showing, and hands that page to CheckThemes or
 * CheckDecor. Both put an item through CheckStanding for its name and state words, then check the
 * unlock terms of items the player lacks. The drawer must already be open on one of its pages,
 * because nothing here opens or turns it.
 */
namespace Lumenbrook.QA;

/// <summary>Holds what the decorate drawer says of each theme and decor item against what the shop owns.</summary>
internal sealed class DecorateAudit : CheckFamily
{
    /// <summary>
    /// Decor numbers from here up are sold in a gem bundle; lower ones unlock by orders.
    /// </summary>
    private const int FirstPalaceDecor = 6;
    /// <summary>
    /// Splits the bundled decor: 6 and 7 belong to bundle 0, and 8 onwards to bundle 1.
    /// </summary>
    private const int FirstStargazerDecor = 8;

    /// <summary>
    /// Falls back to the HUD root when no popup is active, so label checks still have a scope to
    /// search.
    /// </summary>
    private Node Drawer => Hud.ActivePopup ?? Hud.Root;

    public void CheckRemainingDecorate()
    {
        var layout = Hud.Node.Configured<DecorGuildGlassLayout>();
        // The property pattern also fails on a null layout, so the later reads of its arrays rest
        // on this check having passed.
        Require(
            layout is { decorNames.Length: DecorCount } && layout.themeNames.Length == Economy.ThemeNames.Length,
            "Decorate includes every original theme and decoration with authored external labels.");
        var preview = FindRawImage("Room decoration preview");
        Require(
            preview is { IsActiveAndEnabled: true, Texture: not null } && GlassMenuInside(preview.Node.ScreenRect, Drawer.ScreenRect),
            "Decorate retains a real rendered room preview inside the compact drawer.");

        var (themes, decor) = (HasActiveButton("RoomTheme0Button"), HasActiveButton("RoomDecor0Button"));
        // Theme 0 and decor 0 mark the first page of their kinds. Both showing at once fails;
        // neither showing passes if decor 6 is active, which covers a later decor page.
        Require(
            themes != decor || (!themes && HasActiveButton("RoomDecor6Button")),
            "Decorate exposes one theme or decoration catalog page at a time.");
        if (themes)
        {
            CheckThemes(layout);
        }
        else
        {
            CheckDecor(layout);
        }

        Require(
            OrdersRecipesExternal(layout.applyState, Drawer) && LabelSays(layout.bundleState, Drawer, "gem"),
            "Apply availability and optional bundle prices remain readable outside compact icons.");
    }

    private void CheckThemes(DecorGuildGlassLayout layout)
    {
        // Index pairs a name with its position, and the filter keeps the entries whose buttons are
        // active on the current page.
        foreach (var (theme, name) in Economy.ThemeNames.Index().Where(entry => HasActiveButton($"RoomTheme{entry.Index}Button")))
        {
            var (state, owned) = (layout.themeStates[theme], Game.OwnsTheme(theme));
            CheckStanding(name, layout.themeNames[theme], state, owned, equipped: theme == Game.GetRoomTheme(Hud.ActiveRoom));
            if (!owned && theme == CrystalTheme)
            {
                CheckBundlePrice(name, state, bundle: 0);
            }
            else if (!owned && theme == MoonlitTheme)
            {
                Require(LabelSays(state, Drawer, "6", "order", "Teleport"), "Moonlit Library states both real alternative unlock routes.");
            }
        }
    }

    private void CheckDecor(DecorGuildGlassLayout layout)
    {
        foreach (var (decor, name) in Economy.DecorNames.Index().Where(entry => HasActiveButton($"RoomDecor{entry.Index}Button")))
        {
            var (state, owned) = (layout.decorStates[decor], Game.OwnsDecor(decor));
            CheckStanding(name, layout.decorNames[decor], state, owned, equipped: decor == Game.GetRoomDecor(Hud.ActiveRoom));
            if (!owned && decor >= FirstPalaceDecor)
            {
                CheckBundlePrice(name, state, bundle: decor < FirstStargazerDecor ? 0 : 1);
            }
            else if (!owned)
            {
                Require(
                    CommerceContains(state.Text, $"{Economy.DecorOrderTargets[decor]} orders"),
                    $"{name} shows the real collected-order requirement.");
            }
        }
    }

    private void CheckStanding(string name, Label nameLabel, Label state, bool owned, bool equipped)
    {
        Require(
            LabelReads(nameLabel, Drawer, name) && OrdersRecipesExternal(state, Drawer),
            $"{name} retains its readable name and state beside its preview icon.");
        // Equipped is tested before owned, so an equipped item need not also say that it is owned.
        // An item that is neither must contain neither word.
        var (saysEquipped, saysOwned) = (CommerceContains(state.Text, "equipped"), CommerceContains(state.Text, "owned"));
        if (equipped)
        {
            Require(saysEquipped, $"{name} identifies the room's actual equipped item, even while previewing another choice.");
        }
        else if (owned)
        {
            Require(saysOwned, $"{name} identifies actual ownership separately from equipped state.");
        }
        else
        {
            Require(!saysEquipped && !saysOwned, $"{name} never claims ownership before it is unlocked.");
        }
    }

    private void CheckBundlePrice(string name, Label state, int bundle) =>
        Require(
            CommerceContains(state.Text, $"{Economy.CosmeticBundles[bundle].gemCost} gems"),
            $"{name} keeps its actual gem bundle price visible before purchase.");
}
