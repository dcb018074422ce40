using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Gives the popup's panel a size for each kind of page, fits it to the screen and slides it in as a side drawer.</summary>
public sealed class ShopPopupLayout : Component
{
    public Node? panel;
    public bool configured;
    public bool useSideDrawers;
    public bool compactGlassSizing;
    public bool compactCommerceSizing;
    public bool useScreenSafeBounds;
    public float entryDuration = 0.22f;
    public Layout defaultLayout = new();
    public Layout stationLayout = new();
    public Layout managersLayout = new();
    public Layout boutiqueLayout = new();
    public Layout ordersLayout = new();
    public Layout recipesLayout = new();
    public bool compactPreferencesSizing;
    public Layout settingsLayout = new();
    public bool compactOrdersRecipesSizing;
    public bool compactWorkshopUpgradeSizing;
    public Layout workshopLayout = new();
    public bool compactSupportSizing;
    public Layout decorateLayout = new();
    public Layout guildLayout = new();
    public Layout helpLayout = new();
    public Layout flowLayout = new();
    public Layout cloudLayout = new();

    private const float OffScreenTravel = 100;
    private const float SmallestScale = 0.001f;
    private const float MinimumEntry = 0.01f;
    private static readonly Vector2 LargestMargin = new(50, 30);

    private Mode? appliedMode;
    private Dock dock;
    private double entryStarted = double.NegativeInfinity;

    /// <summary>
    /// What the panel was last fitted from, once its drawer had come to rest. Where the panel and its parent lie can change
    /// only with the stage's <see cref="Stage.Targets"/> and <see cref="Stage.Structure"/>, so while these, the screen and the
    /// mode's measures are the same, the panel still fits.
    /// </summary>
    private (int Targets, int Structure, Screen Screen, Node Panel, Mode Mode, Dock Dock, Vector2 Size, Vector2 Position, int Sizing)? fittedFor;

    public enum Mode
    {
        Default,
        Station,
        Managers,
        Boutique,
        Orders,
        Recipes,
        Settings,
        Workshop,
        Decorate,
        Guild,
        Help,
        Flow,
        Cloud,
    }

    public enum Dock
    {
        Center,
        Left,
        Right,
    }

    public bool IsEntering => useSideDrawers && IsPlaying && Host.Clock.Time - entryStarted < entryDuration;

    /// <summary>Whether the applied mode is one that keeps its authored size and may use the whole safe area.</summary>
    private bool IsScreenSafeCompact => appliedMode switch
    {
        Mode.Managers or Mode.Boutique => compactCommerceSizing,
        Mode.Settings => compactPreferencesSizing,
        Mode.Orders or Mode.Recipes => compactOrdersRecipesSizing,
        Mode.Station or Mode.Workshop => compactWorkshopUpgradeSizing,
        >= Mode.Decorate => compactSupportSizing,
        _ => false,
    };

    /// <summary>Small desktop windows and phones enlarge a panel, as far as there is room.</summary>
    public static float CalculateResponsiveScale(Vector2 authoredSize, Vector2 availableSize, bool mobile, float safePixelHeight) =>
        authoredSize is { X: > 0, Y: > 0 }
            ? ScaleToFit(authoredSize, availableSize, mobile ? 1.4f : Math.Clamp(900 / Math.Max(1, safePixelHeight), 1, 1.2f))
            : 1;

    /// <summary>The scale of a compact panel, which only a phone enlarges.</summary>
    public static float CalculateCompactScale(Vector2 authoredSize, Vector2 availableSize, bool mobile) =>
        ScaleToFit(authoredSize, availableSize, mobile ? 1.15f : 1);

    /// <summary>Moves a centre until its rectangle lies in the bounds, or to their middle on an axis where it cannot.</summary>
    public static Vector2 ClampCenter(Vector2 center, Vector2 size, Rect bounds)
    {
        var freedom = Vector2.Max(Vector2.Zero, (bounds.Size - size) / 2);
        return Vector2.Clamp(center, bounds.Center - freedom, bounds.Center + freedom);
    }

    public Layout LayoutOf(Mode mode) => mode switch
    {
        Mode.Station => stationLayout,
        Mode.Managers => managersLayout,
        Mode.Boutique => boutiqueLayout,
        Mode.Orders => ordersLayout,
        Mode.Recipes => recipesLayout,
        Mode.Settings => settingsLayout,
        Mode.Workshop => workshopLayout,
        Mode.Decorate => decorateLayout,
        Mode.Guild => guildLayout,
        Mode.Help => helpLayout,
        Mode.Flow => flowLayout,
        Mode.Cloud => cloudLayout,
        _ => defaultLayout,
    };

    public void Apply(bool station) => Apply(station ? Mode.Station : Mode.Default);

    public void Apply(Mode mode)
    {
        mode = Enum.IsDefined(mode) && LayoutOf(mode).IsPresent ? mode : Mode.Default;
        var layout = LayoutOf(mode);
        if (!configured || panel == null || mode == appliedMode || !layout.IsPresent)
        {
            return;
        }

        (panel.AnchoredPosition, panel.SizeDelta) = (layout.anchoredPosition, layout.sizeDelta);
        Array.ForEach(layout.elements, element => element.Apply());
        appliedMode = mode;
        RefreshResponsiveScale();
    }

    public void OpenDrawer(Dock side)
    {
        dock = useSideDrawers ? side : Dock.Center;
        entryStarted = IsPlaying ? Host.Clock.Time : 0;
        RefreshResponsiveScale();
    }

    public void RefreshResponsiveScale()
    {
        if (!IsPlaying || appliedMode is not { } mode || panel?.Parent is not { } parent)
        {
            return;
        }

        var layout = LayoutOf(mode);
        var inputs = (Stage.Targets, Stage.Structure, Host.Screen, panel, mode, dock, layout.sizeDelta, layout.anchoredPosition, Sizing);
        if (fittedFor == inputs)
        {
            return;
        }

        Fit(panel, parent, layout, mode);

        // Read after the fit, which changes the counter when the panel moved. A sliding drawer is fitted again every frame.
        fittedFor = IsSliding ? null : inputs with { Targets = Stage.Targets };
    }

    protected override void OnDisable() => (entryStarted, appliedMode, dock, fittedFor) = (double.NegativeInfinity, null, Dock.Center, null);

    private static float ScaleToFit(Vector2 size, Vector2 available, float cap) =>
        Math.Max(SmallestScale, Math.Min(cap, Math.Min(available.X / size.X, available.Y / size.Y)));

    private void Fit(Node panel, Node parent, Layout layout, Mode mode)
    {
        var (screen, bounds) = (Host.Screen, AvailableBounds(parent));
        var scale = IsScreenSafeCompact || (compactGlassSizing && mode is Mode.Station or Mode.Orders)
            ? CalculateCompactScale(layout.sizeDelta, bounds.Size, screen.IsMobile)
            : CalculateResponsiveScale(layout.sizeDelta, bounds.Size, screen.IsMobile, screen.UsableArea.Height);
        var size = layout.sizeDelta * scale;
        var center = ClampCenter(panel.AnchorPoint + layout.anchoredPosition + panel.Rect.Center, size, bounds);
        panel.Scale = new Vector2(scale);
        panel.CenterOn(dock == Dock.Center ? center : center with { X = DockedCenter(bounds, size.X) });
    }

    /// <summary>The settings that choose how the applied mode is sized, as one number.</summary>
    private int Sizing => (IsScreenSafeCompact ? 1 : 0) | (compactGlassSizing ? 2 : 0) | (useScreenSafeBounds ? 4 : 0);

    /// <summary>Whether a docked drawer has yet to come to rest against its edge; until then its place changes with the clock.</summary>
    private bool IsSliding => dock != Dock.Center && Host.Clock.Time - entryStarted < Math.Max(entryDuration, MinimumEntry);

    private Rect AvailableBounds(Node parent)
    {
        var bounds = parent.Rect;
        if (Host.Screen.SafeArea.HasArea)
        {
            var safe = parent.ToLocal(Host.Screen.SafeArea);
            var wanted = useScreenSafeBounds || IsScreenSafeCompact ? safe : bounds.Intersect(safe);
            bounds = wanted.HasArea ? wanted : bounds;
        }

        var margin = Vector2.Min(bounds.Size * 0.05f, LargestMargin);
        return bounds.Inflate(-margin.X, -margin.Y);
    }

    /// <summary>Against its edge once it has slid in, which it does with a cubic ease-out.</summary>
    private float DockedCenter(Rect bounds, float width)
    {
        var progress = (Host.Clock.Time - entryStarted) / Math.Max(entryDuration, MinimumEntry);
        var outwards = (width + OffScreenTravel) * Easing.SlideRemaining(progress);
        return dock == Dock.Left ? bounds.XMin + (width / 2) - outwards : bounds.XMax - (width / 2) + outwards;
    }

    /// <summary>The panel's place and size for one mode, and those of the elements that differ between modes.</summary>
    [Stored]
    public sealed class Layout
    {
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;
        public RectOverride[] elements = [];

        internal bool IsPresent => sizeDelta is { X: > 0, Y: > 0 };
    }

    /// <summary>One element's place and size in a mode. A font size of 0 leaves the font alone.</summary>
    [Stored]
    public sealed class RectOverride
    {
        public Node? target;
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta;
        public int fontSize;

        internal void Apply()
        {
            target?.AnchoredPosition = anchoredPosition;
            target?.SizeDelta = sizeDelta;
            if (fontSize > 0)
            {
                target?.Get<Label>()?.FontSize = fontSize;
            }
        }
    }
}
