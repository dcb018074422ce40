/*
 * Provides checks that the audits of single panels call with a node to judge. They cover three
 * things: whether a pointer near the screen's edge lands on the panel, whether its surface is
 * translucent glass, and whether its labels fit. EdgeProbes supplies the points for both pointer
 * checks. Two of the methods concern the moonlit layout and return without checking anything when
 * another layout is in use.
 */
namespace Lumenbrook.QA;

/// <summary>The promises that every glass panel keeps: it shields the screen, looks like glass and fits its text.</summary>
internal sealed class PanelAudit : CheckFamily
{
    /// <summary>
    /// Keeps the probes just inside the safe area, so that they do not fall exactly on its border.
    /// </summary>
    private const float ProbeInset = 2;
    /// <summary>
    /// Both opacity limits are exclusive, so a surface at exactly 0.4 or 0.98 fails.
    /// </summary>
    private const float ClearestGlass = 0.4f;
    private const float DensestGlass = 0.98f;
    private const int SmallestFontSize = 12;
    /// <summary>
    /// Lets a text measure slightly more than its region: a region 20 high accepts a preferred
    /// height of up to 23.
    /// </summary>
    private const float TextFitSlack = 3;

    public void GlassCheckNavigationHidden(string context)
    {
        if (!UsesMoonlitGlassLayout)
        {
            return;
        }

        var arrows = Hud.Node.Get<ShopRoomNavigation>();
        Require(arrows is { previousButton: not null, nextButton: not null }, $"Moonlit navigation remains bound during {context}.");
        // Activity is read through the hierarchy, so arrows hidden by an inactive parent pass as
        // well.
        Require(
            !arrows.previousButton.Node.ActiveInHierarchy && !arrows.nextButton.Node.ActiveInHierarchy,
            $"Screen-edge arrows are absent during {context} and cannot receive taps.");
    }

    public void GlassCheckModalEdges(Node? overlay, string description)
    {
        if (!UsesMoonlitGlassLayout)
        {
            return;
        }

        Require(overlay is { ActiveInHierarchy: true }, $"{description} owns an active input shield.");
        // The index goes into the failure message, where it tells which of the six points was not
        // covered.
        foreach (var (index, probe) in EdgeProbes().Index())
        {
            // A drawer that reaches the screen's edge shields it as well as its backdrop does.
            Require(
                PointerReaches(overlay, probe) || PointerReaches(Hud.ActivePopup, probe),
                $"{description} owns pointer input at safe-area edge/corner {index}, beyond the centered shop canvas.");
        }
    }

    /// <summary>
    /// Stricter than the modal check: the scope itself must receive the pointer at all six points,
    /// an open popup does not count in its place, and it applies to any layout.
    /// </summary>
    public void CheckPreferencesShield(Node scope, string description)
    {
        foreach (var probe in EdgeProbes())
        {
            Require(PointerReaches(scope, probe), $"{description} intercepts input at screen edges beyond the centered artwork.");
        }
    }

    /// <summary>The middles of the left and right edges, then the bottom and the top corners, just inside the safe area.</summary>
    public Vector2[] EdgeProbes()
    {
        // Inflating by a negative amount shrinks the area, here by 2 on each side.
        var area = GlassSafeArea.Inflate(-ProbeInset, -ProbeInset);
        var (left, right, middle) = (area.XMin, area.XMax, area.Center.Y);
        // The position is the number that failure messages report: 0 left middle, 1 right middle,
        // 2 and 3 the bottom corners, 4 and 5 the top corners, left before right.
        return [new(left, middle), new(right, middle), area.Min, new(right, area.YMin), new(left, area.YMax), area.Max];
    }

    public void CheckPreferencesSurface(Node? panel, string description) => Require(
        panel?.Get<ShopGlassSurface>() is { surface.Sprite: not null, edge: not null, shadow: not null } glass
            && glass.surfaceOpacity is > ClearestGlass and < DensestGlass,
        $"The {description} uses the approved translucent glass, highlight and depth treatment.");

    public void CheckPreferencesText(Node scope, Rect container)
    {
        foreach (var label in VisibleLabels(scope))
        {
            var size = label.Node.Size;
            Require(label.FontSize >= SmallestFontSize, $"{label.Name} uses readable authored type without silently shrinking.");
            Require(label.PreferredHeight <= size.Y + TextFitSlack, $"{label.Name} fits its visible text region vertically.");
            // Height is checked for each visible label, but width only where the text cannot wrap,
            // since the unwrapped width of a paragraph is expected to exceed its region.
            if (MustFitOneLine(label))
            {
                Require(label.PreferredWidth <= size.X + TextFitSlack, $"{label.Name} fits its visible text region horizontally.");
            }

            Require(
                GlassMenuInside(label.Node.ScreenRect, container), $"{label.Name} remains inside the intended panel or safe screen area.");
        }
    }

    public void CheckRemainingExternalLabels(Node panel)
    {
        // Rectangles are taken once from the enabled buttons, and each external label is then
        // tested against all of them.
        var targets = panel.All<Button>().Where(button => button.Enabled).Select(button => button.Node.ScreenRect).ToList();
        foreach (var label in ExternalLabels(panel))
        {
            foreach (var target in targets)
            {
                Require(!label.Node.ScreenRect.Overlaps(target), $"{label.Name} keeps essential text outside its compact action target.");
            }
        }
    }

    /// <summary>
    /// Text inside an input field is exempt. Otherwise a label laid out on fewer than two lines
    /// must fit its width, and so must a longer one that is set to overflow sideways.
    /// </summary>
    private static bool MustFitOneLine(Label label) =>
        label.Node.GetInParents<InputField>() == null
        && (label.Layout.LineCount < 2 || label.HorizontalOverflow == HorizontalOverflow.Overflow);
}
