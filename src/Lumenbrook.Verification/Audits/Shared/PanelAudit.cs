namespace Lumenbrook.QA;

/// <summary>The promises that every glass panel keeps: it shields the screen, looks like glass and fits its text.</summary>
internal sealed class PanelAudit : CheckFamily
{
    /// <summary>The share of the safe area's width that a drawer may take.</summary>
    public const float WideDrawer = 0.58f;

    /// <summary>The same for the drawers that a player uses while watching the shop.</summary>
    public const float NarrowDrawer = 0.48f;

    public const int SmallestFontSize = 12;

    private const float TallestDrawer = 0.94f;
    private const double BarTolerance = 0.002;
    private const float ProbeInset = 2;
    private const float ClearestGlass = 0.4f;
    private const float DensestGlass = 0.98f;
    private const float TextFitSlack = 3;

    public static bool IsTranslucentGlass(Node? panel) =>
        panel?.Get<ShopGlassSurface>() is { surfaceOpacity: > ClearestGlass and < DensestGlass, edge: not null, shadow: not null };

    /// <summary>Labels never shrink to fit here, so readable type is a font of its own at a size large enough.</summary>
    public static bool HasReadableType(Label? label, int smallestSize) => label is { Font: not null } && label.FontSize >= smallestSize;

    public static bool FitsHeight(Label label) => label.PreferredHeight <= label.Node.Size.Y + TextFitSlack;

    public static bool FitsWidth(Label label) => label.PreferredWidth <= label.Node.Size.X + TextFitSlack;

    public static bool IsWrapped(Label label) => label.Layout.LineCount >= 2 && label.HorizontalOverflow != HorizontalOverflow.Overflow;

    /// <summary>Whether a bar is filled to the share of its track that so many of a target make up.</summary>
    public static bool BarShows(Node? track, Node? fill, double count, double target) =>
        track is { Size.X: > 0 } && fill != null
        && Math.Abs((fill.Size.X / track.Size.X) - Math.Clamp(count / Math.Max(1, target), 0, 1)) < BarTolerance;

    public bool LeavesRoomVisible(Rect drawer, float widestShare) =>
        drawer.Width <= widestShare * GlassSafeArea.Width && drawer.Height <= TallestDrawer * GlassSafeArea.Height;

    /// <summary>A centred drawer lies on neither side.</summary>
    public bool LiesOnSide(Rect drawer, bool left) =>
        left ? drawer.Center.X < GlassSafeArea.Center.X : drawer.Center.X > GlassSafeArea.Center.X;

    public void GlassCheckNavigationHidden(string context)
    {
        if (!UsesMoonlitGlassLayout)
        {
            return;
        }

        var arrows = Hud.Node.Get<ShopRoomNavigation>();
        Require(arrows is { previousButton: not null, nextButton: not null }, $"Moonlit navigation remains bound during {context}.");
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
        foreach (var (index, probe) in EdgeProbes(GlassSafeArea).Index())
        {
            Require(
                PointerReaches(overlay, probe),
                $"{description} owns pointer input at safe-area edge/corner {index}, beyond the centered shop canvas.");
        }
    }

    public void CheckPreferencesShield(Node scope, string description)
    {
        foreach (var probe in EdgeProbes(GlassSafeArea))
        {
            Require(PointerReaches(scope, probe), $"{description} intercepts input at screen edges beyond the centered artwork.");
        }
    }

    /// <summary>The middles of the left and right edges, then the bottom and the top corners, just inside the bounds.</summary>
    public static Vector2[] EdgeProbes(Rect bounds)
    {
        var area = bounds.Inflate(-ProbeInset, -ProbeInset);
        var (left, right, middle) = (area.XMin, area.XMax, area.Center.Y);
        return [new(left, middle), new(right, middle), area.Min, new(right, area.YMin), new(left, area.YMax), area.Max];
    }

    public void CheckPreferencesSurface(Node? panel, string description) => Require(
        IsTranslucentGlass(panel) && panel?.Get<ShopGlassSurface>() is { surface.Sprite: not null },
        $"The {description} uses the approved translucent glass, highlight and depth treatment.");

    public void CheckPreferencesText(Node scope, Rect container)
    {
        foreach (var label in VisibleLabels(scope))
        {
            Require(HasReadableType(label, SmallestFontSize), $"{label.Name} uses readable authored type without silently shrinking.");
            Require(FitsHeight(label), $"{label.Name} fits its visible text region vertically.");
            if (!IsWrapped(label) && label.Node.GetInParents<InputField>() == null)
            {
                Require(FitsWidth(label), $"{label.Name} fits its visible text region horizontally.");
            }

            Require(
                GlassMenuInside(label.Node.ScreenRect, container), $"{label.Name} remains inside the intended panel or safe screen area.");
        }
    }

    public void CheckRemainingExternalLabels(Node panel) =>
        CheckTextBesideControls(panel, "keeps essential text outside its compact action target.");

    /// <summary>No label outside the buttons may overlap one. The promise follows the label's name.</summary>
    public void CheckTextBesideControls(Node panel, string promise)
    {
        var controls = EnabledButtons(panel).ConvertAll(button => button.Node.ScreenRect);
        foreach (var label in ExternalLabels(panel))
        {
            var (text, sentence) = (label.Node.ScreenRect, $"{label.Name} {promise}");
            controls.ForEach(control => Require(!text.Overlaps(control), sentence));
        }
    }

    public void CheckKeyboardScope(Node scope, string sentence)
    {
        foreach (var control in Stage.All<Selectable>().Where(IsKeyboardReachable))
        {
            Require(control.Node.IsWithin(scope), sentence);
        }
    }
}
