/*
 * Checks that buttons are compact, carry artwork instead of words, have a hint and take the
 * pointer where they should. CheckPreferencesControls walks the enabled buttons of a scope and
 * takes each through placement, appearance, a raycast at its centre and, if it is interactable,
 * its touch target. The list of rectangles made there is passed along and grows with each button,
 * which is how overlaps are found. Sizes come in two units: Node.Size is the authored size, while
 * ScreenRect and the padded size are in pixels. The public predicates and checks can also be used
 * one at a time.
 */
namespace Lumenbrook.QA;

/// <summary>The promises that every icon button keeps: it is compact, recognisable, explained and easy to hit.</summary>
internal sealed class ControlAudit : CheckFamily
{
    /// <summary>
    /// Compared with the authored size, not with pixels. On a scaled-down screen a 48-unit button
    /// may cover fewer pixels, which is why the pixel limits below exist as well.
    /// </summary>
    public const float SmallestSide = 48;

    private const float LargestCompactSide = 80;
    private const float TouchPixels = 44;
    /// <summary>
    /// Half a pixel under TouchPixels, so a padded side that works out at 43.6 still passes.
    /// </summary>
    private const float PaddedTargetPixels = 43.5f;
    private const float SwatchAlpha = 0.5f;
    /// <summary>
    /// A button whose shorter side has at least this many pixels needs no measuring of its padding.
    /// </summary>
    private const float SmallControlPixels = 47.5f;
    /// <summary>
    /// Negative padding widens the hit area, so only values below this count as a real extension.
    /// </summary>
    private const float NoticeablePadding = -0.1f;
    private const float PaddedEdgeShare = 0.2f;

    /// <summary>The creator's choices are thumbnails and colour swatches, which may be wider than an icon.</summary>
    public void CheckPreferencesControls(Node scope, bool creator = false)
    {
        // Starts empty on each call, so buttons are compared for overlap only within one scope.
        var audited = new List<Rect>();
        foreach (var button in EnabledButtons(scope))
        {
            // Outside the creator no button counts as a choice, whatever its name, so the compact
            // size limit then applies to it.
            var isChoice = creator && StartsWith(button, "Master");
            CheckPlacement(button, isChoice, audited);
            CheckAppearance(button, isChoice);
            PreferencesFrontmost(button, button.Node.ScreenRect.Center, "center");
            // A button that cannot be pressed at the moment still has to pass the placement,
            // appearance and centre checks; only the touch target is skipped.
            if (button.IsInteractable)
            {
                CheckTouchTarget(button);
            }
        }
    }

    public void V017CheckSafeControl(Button button)
    {
        Require(
            GlassMenuInside(button.Node.ScreenRect, GlassSafeArea), $"{button.Name} fits entirely inside the current display's safe area.");
        // Only the presence of the component is checked here; its minimum size is read in
        // HasTouchTarget.
        Require(button.Node.Get<ShopTouchTarget>() != null, $"{button.Name} retains a generous touch target behind its compact artwork.");
    }

    /// <summary>
    /// The hit node is traced up to its nearest button, so an icon inside the button counts as the
    /// button, but another button nested in it does not.
    /// </summary>
    public void PreferencesFrontmost(Button button, Vector2 screenPoint, string location) => Require(
        PointerPresses(button, screenPoint),
        $"{button.Name} receives its frontmost {location} input without artwork or nearby controls intercepting it.");

    /// <summary>Holds a button against the earlier controls, which it then joins. The promise follows its name.</summary>
    public void CheckApart(Button button, List<Rect> earlier, string promise)
    {
        var (bounds, sentence) = (button.Node.ScreenRect, $"{button.Name} {promise}");
        earlier.ForEach(other => Require(!bounds.Overlaps(other), sentence));
        // Added after the comparison, so a button never meets its own rectangle and each pair is
        // compared once. Callers must pass the same list for the whole group.
        earlier.Add(bounds);
    }

    /// <summary>No label on a control may be visible. The promise follows the control's name.</summary>
    public void CheckWordless(Node control, string promise) =>
        control.All<Label>().ForEach(label => Require(!CommerceTextVisible(label), $"{control.Name} {promise}"));

    /// <summary>Requires that the padded hit area is large enough, and that a small button really takes input there.</summary>
    public void CheckPaddedTarget(Button button, Graphic graphic, string sentence)
    {
        var (padded, bounds) = (PaddedSize(graphic), button.Node.ScreenRect);
        Require(IsEasyToHit(graphic), sentence);
        if (bounds.Height < SmallControlPixels && graphic.RaycastPadding.Y < NoticeablePadding)
        {
            // Probes just beyond the visible edge, where only the padding can catch the pointer. A
            // button 40 pixels high and padded to 44 is probed 0.2 * 4 = 0.8 pixels out; from 5
            // pixels of growth on, the distance stays at 1.
            var overhang = Math.Min(1, PaddedEdgeShare * (padded.Y - bounds.Height));
            PreferencesFrontmost(button, new Vector2(bounds.Center.X, bounds.YMax + overhang), "padded edge");
        }
    }

    /// <summary>The graphic whose hit area a touch target widens, or null when the button lacks either.</summary>
    public static Graphic? PaddedGraphic(Button button) => HasTouchTarget(button) ? button.Node.Get<Graphic>() : null;

    public static bool HasTouchTarget(Button button) => button.Node.Get<ShopTouchTarget>() is { minimumScreenSize: >= TouchPixels };

    public static bool IsEasyToHit(Graphic graphic) => PaddedSize(graphic) is { X: >= PaddedTargetPixels, Y: >= PaddedTargetPixels };

    public static bool IsCompactIcon(Button button) =>
        button.Node.Size is { X: >= SmallestSide and <= LargestCompactSide, Y: >= SmallestSide and <= LargestCompactSide };

    public static bool IsIcon(Image image) => image is { Enabled: true, Sprite: not null, PreserveAspect: true, Color.A: > FaintAlpha };

    /// <summary>
    /// An image on the control itself is its background and does not count; the icon must sit on a
    /// node below it.
    /// </summary>
    public static bool HasIcon(Node control) => control.All<Image>().Exists(image => IsIcon(image) && image.Node != control);

    /// <summary>
    /// A control without the hint component yields null here, which counts as no hint.
    /// </summary>
    public static bool HasHint(Node control) => !string.IsNullOrWhiteSpace(control.Get<ShopIconHint>()?.Description);

    /// <summary>The close button needs no explaining.</summary>
    public static bool IsExplained(Node control) => control.Name == "ClosePopupButton" || HasHint(control);

    /// <summary>The size in pixels of the area in which a graphic takes the pointer.</summary>
    private static Vector2 PaddedSize(Graphic graphic)
    {
        var (padding, pixels) = (graphic.RaycastPadding, graphic.Node.ScreenRect.Size);
        // Padding is in authored units, so it is divided by the authored size and scaled to
        // pixels. For a 48-unit side drawn 36 pixels wide with -6 at both ends, this gives 36 + 36
        // * 12 / 48 = 45 pixels.
        return pixels + (pixels * new Vector2(-padding.X - padding.Z, -padding.Y - padding.W) / graphic.Node.Size);
    }

    private static bool StartsWith(Button button, string prefix) => button.Name.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// MasterHairStyle names also begin with MasterHair, so they must be excluded; hair styles have
    /// to show real artwork, not just a colour.
    /// </summary>
    private static bool IsSwatch(Button button) =>
        StartsWith(button, "MasterSkin")
        || StartsWith(button, "MasterRobe")
        || (StartsWith(button, "MasterHair") && !StartsWith(button, "MasterHairStyle"));

    private static bool HasArtwork(Node control) =>
        HasIcon(control)
        || control.All<RawImage>().Exists(image => image is { Enabled: true, Texture: not null, Color.A: > FaintAlpha });

    private void CheckPlacement(Button button, bool isChoice, List<Rect> audited)
    {
        var (name, size, bounds) = (button.Name, button.Node.Size, button.Node.ScreenRect);
        Require(
            size is { X: >= SmallestSide, Y: >= SmallestSide } && GlassMenuInside(bounds, GlassSafeArea),
            $"{name} keeps a usable authored target inside the safe screen area.");
        if (!isChoice)
        {
            Require(
                size is { X: <= LargestCompactSide, Y: <= LargestCompactSide },
                $"{name} uses a compact icon action instead of a wide text button.");
        }

        CheckApart(button, audited, "does not overlap another visible preference control.");
    }

    private void CheckAppearance(Button button, bool isChoice)
    {
        var (name, node) = (button.Name, button.Node);
        CheckWordless(node, "avoids a duplicate visible name on its icon, thumbnail or color swatch.");
        Require(IsExplained(node), $"{name} keeps a descriptive hover, focus or hold hint.");
        // A swatch may pass on the colour of its own graphic, but that must be more than half
        // opaque. Everything else needs an icon or a textured raw image.
        Require(
            HasArtwork(node) || (isChoice && IsSwatch(button) && node.Get<Graphic>() is { Color.A: > SwatchAlpha }),
            $"{name} provides an actual icon, pixel thumbnail or visible color sample.");
    }

    private void CheckTouchTarget(Button button)
    {
        var (graphic, bounds) = (PaddedGraphic(button), button.Node.ScreenRect);
        Require(graphic != null, $"{button.Name} retains expanded input support behind its smaller artwork.");
        // The shorter side decides, so a button of 60 by 40 pixels is measured. Larger buttons
        // only need the component and a graphic.
        if (Math.Min(bounds.Width, bounds.Height) < SmallControlPixels)
        {
            CheckPaddedTarget(button, graphic, $"{button.Name} actually expands to at least a 44-pixel test input target.");
        }
    }
}
