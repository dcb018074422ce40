/*
 * Supplies the checks shared by screens that choose a place to go: input blocked over the whole
 * display, compact icon buttons, and words kept beside those icons. CheckNavigationControls walks
 * the enabled buttons, collects their bounds through CheckPlacement, and then holds the outside
 * labels against those bounds. Callers pass the scope to examine, and the one field is a fixed
 * list of button names, so calls do not depend on each other.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.QA;

/// <summary>What the world map and the room picker both promise: a full shield, and compact icons with words beside them.</summary>
internal sealed class NavigationAudit : CheckFamily
{
    private static readonly string[] OtherMenuControls = ["Manager0Button", "ProductionBoostButton", "SoundButton"];

    public bool ShowsOtherMenuControls => Hud.IsStationSelectionOpen || OtherMenuControls.Any(HasActiveButton);

    /// <summary>Whether a label can be read, and stands outside the scope's buttons.</summary>
    public static bool NavigationOutsideText([NotNullWhen(true)] Label? label, Node scope) => OrdersRecipesExternal(label, scope);

    public NavigationGlassLayout NavigationGlass()
    {
        // The null check here lets callers read the returned layout directly.
        var layout = Hud.Node.Configured<NavigationGlassLayout>();
        Require(layout != null, "Both authored scenes contain the current glass navigation layout.");
        return layout;
    }

    /// <summary>Probes the display itself, not its safe area.</summary>
    public void CheckNavigationShield(Node scope, string description)
    {
        // The rectangle starts at zero and spans the full display, so its edge probes can fall
        // outside the safe area, where a shield fitted to that area would let input through.
        foreach (var probe in PanelAudit.EdgeProbes(new Rect(Vector2.Zero, Host.Screen.Size)))
        {
            Require(
                PointerReaches(scope, probe),
                $"{description} blocks input across the complete screen, including outer aspect-ratio gutters.");
        }
    }

    public void CheckNavigationControls(Node scope, Button? backdrop)
    {
        var audited = new List<Rect>();
        // The backdrop is left out because it is not a compact icon and would overlap the others.
        // With a null backdrop, all enabled buttons are checked.
        foreach (var button in EnabledButtons(scope).Where(button => button != backdrop))
        {
            CheckPlacement(button, audited);
            CheckAppearance(button);
            ControlAudit.PreferencesFrontmost(button, button.Node.ScreenRect.Center, "center");
            // Disabled buttons must still look right and be frontmost, but their touch target is
            // not measured.
            if (button.IsInteractable)
            {
                CheckTouchTarget(button);
            }
        }

        // Runs after the button loop because a label must be held against the complete list of
        // bounds, not just the buttons met so far.
        foreach (var label in scope.All<Label>().Where(label => NavigationOutsideText(label, scope)))
        {
            var bounds = label.Node.ScreenRect;
            audited.ForEach(control => Require(
                !bounds.Overlaps(control), $"{label.Name} remains beside compact navigation icons without text and controls overlapping."));
        }
    }

    private void CheckPlacement(Button button, List<Rect> audited)
    {
        var bounds = button.Node.ScreenRect;
        Require(
            ControlAudit.IsCompactIcon(button) && GlassMenuInside(bounds, GlassSafeArea),
            $"{button.Name} is a compact icon control inside the safe screen area.");
        // The list passes through this call for every button, and the label check in
        // CheckNavigationControls reads it afterwards.
        ControlAudit.CheckApart(button, audited, "does not overlap another navigation control.");
    }

    private void CheckAppearance(Button button)
    {
        var (name, node) = (button.Name, button.Node);
        ControlAudit.CheckWordless(node, "does not duplicate a name or price inside its small icon.");
        Require(ControlAudit.HasHint(node), $"{name} retains its descriptive focus or hold hint.");
        Require(ControlAudit.HasIcon(node), $"{name} uses a visible art icon rather than only a blank button surface.");
    }

    private void CheckTouchTarget(Button button)
    {
        // A missing graphic fails on the next line, before the target size is measured from it.
        var graphic = ControlAudit.PaddedGraphic(button);
        Require(graphic != null, $"{button.Name} retains generous input support behind its compact artwork.");
        ControlAudit.CheckPaddedTarget(button, graphic, $"{button.Name} has at least a 44-pixel effective input target.");
    }
}
