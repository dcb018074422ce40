using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Pads a small button until a finger can hit it, and gives a tap between two such buttons to the nearer one.</summary>
public sealed class ShopTouchTarget : Component, IRaycastFilter
{
    private const float PhoneMinimum = 48;
    private const float DistanceTolerance = 0.01f;
    private static readonly List<ShopTouchTarget> Active = [];

    /// <summary>Only targets of the same scope compete for a tap.</summary>
    public Node? scope;

    /// <summary>In points on a phone, in pixels elsewhere.</summary>
    public float minimumScreenSize = 44;

    /// <summary>On each side: in points on a phone, in design units elsewhere.</summary>
    public float maximumPadding = 24;

    private Button? button;
    private Graphic? graphic;

    /// <summary>
    /// What the padding was last worked out from. Where the control stands and how large it is can change only with the
    /// stage's <see cref="Stage.Targets"/>, so while these are the same the padding set then still holds.
    /// </summary>
    private (int Targets, Screen Screen, bool Live, float Minimum, float Limit)? paddedFor;

    public Rect ScreenBounds => Node.ScreenRect;

    private bool IsLive => button is { IsInteractable: true };

    /// <summary>The raycast padding, in local units, that brings a control up to the minimum size.</summary>
    public static Vector4 CalculatePadding(
        Rect screenBounds, Vector2 localSize, float minimumSize, float paddingLimit, bool mobile, float dpi, float shortScreenEdge)
    {
        var density = ResolveDensity(mobile, dpi, shortScreenEdge);
        var wanted = Math.Max(mobile ? PhoneMinimum : 0, minimumSize) * density;
        var pixelsPerUnit = Vector2.Max(new Vector2(0.01f), screenBounds.Size / Vector2.Max(Vector2.One, localSize));
        var shortfall = (new Vector2(wanted) - screenBounds.Size) / pixelsPerUnit * 0.5f;
        var limit = new Vector2(Math.Max(0, paddingLimit));
        var padding = Vector2.Clamp(shortfall, Vector2.Zero, mobile ? limit * density / pixelsPerUnit : limit);
        return -new Vector4(padding.X, padding.Y, padding.X, padding.Y);
    }

    /// <summary>Pixels to a point. A phone that reports an implausible density is judged by its shorter edge.</summary>
    public static float ResolveDensity(bool mobile, float dpi, float shortScreenEdge)
    {
        var density = dpi is >= 120 and <= 800 ? dpi / 160 : shortScreenEdge / 360;
        return mobile && float.IsFinite(density) ? Math.Clamp(density, 1, 4) : 1;
    }

    public static float DistanceSquared(Rect bounds, Vector2 point) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(bounds.Min - point, point - bounds.Max)).LengthSquared();

    public bool Accepts(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled)
        {
            return true;
        }

        if (Host.Screen.SafeArea is { HasArea: true } safe && !safe.Contains(screenPoint))
        {
            return false;
        }

        return ScreenBounds.Contains(screenPoint) || (IsLive && !Active.Exists(other => other.TakesFrom(this, screenPoint)));
    }

    protected override void OnEnable()
    {
        (button, graphic) = (Node.Get<Button>(), Node.Get<Graphic>());
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        graphic?.RaycastPadding = Vector4.Zero;
        paddedFor = null;
    }

    protected override void OnLateUpdate()
    {
        var screen = Host.Screen;
        var inputs = (Stage.Targets, screen, IsLive, minimumScreenSize, maximumPadding);
        if (paddedFor == inputs)
        {
            return;
        }

        var shortSide = Math.Min(screen.Width, screen.Height);
        graphic?.RaycastPadding = IsLive
            ? CalculatePadding(ScreenBounds, Node.Size, minimumScreenSize, maximumPadding, screen.IsMobile, screen.Dpi, shortSide)
            : Vector4.Zero;

        // Read after the write, which moves the counter when the padding changed.
        paddedFor = inputs with { Targets = Stage.Targets };
    }

    /// <summary>Whether this target has the better claim to a tap that lies in another's padding.</summary>
    private bool TakesFrom(ShopTouchTarget other, Vector2 point)
    {
        if (other == this || other.scope != scope || graphic is not { RaycastTarget: true })
        {
            return false;
        }

        var lead = DistanceSquared(other.ScreenBounds, point) - DistanceSquared(ScreenBounds, point);
        var nearer = lead > DistanceTolerance || (Math.Abs(lead) < DistanceTolerance && Id < other.Id);
        return ScreenBounds.Contains(point) || (IsLive && nearer && graphic.Covers(point));
    }
}
