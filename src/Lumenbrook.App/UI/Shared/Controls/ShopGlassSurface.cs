/*
 * Turns pointer events into edge and shadow colours. Each handler passes the new hover and press
 * state to one method, which stores it and recomputes both colours from the base tints, so changes
 * never accumulate. Enabling and disabling reset the state.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The depth of a glass panel or button: its edge brightens under the pointer and its shadow lightens while pressed.</summary>
public sealed class ShopGlassSurface : Component, IHoverHandler, IPressHandler
{
    private const float HoverGlow = 0.13f;
    private const float PressGlow = 0.08f;
    private const float PressedShadow = 0.55f;

    public Image? surface;
    public Image? edge;
    public Image? shadow;
    public Button? button;

    /// <summary>The opacity that is baked into the surface's sprite.</summary>
    public float surfaceOpacity = GlassSprites.Opacity;
    public Color edgeTint = new(0.82f, 0.77f, 1, 0.38f);
    public Color shadowTint = new(0.035f, 0.025f, 0.09f, 0.52f);

    private bool hovered;
    private bool pressed;

    private bool IsLive => button is { IsInteractable: true };

    public void OnPointerEnter() => RefreshDepth(hover: true, pressed);

    /// <summary>
    /// Leaving also ends a press, so dragging off the button drops the pressed look before the
    /// pointer is released.
    /// </summary>
    public void OnPointerExit() => RefreshDepth(hover: false, press: false);

    public void OnPointerDown(PointerEvent pointer) => RefreshDepth(hovered, IsLive);

    public void OnPointerUp(PointerEvent pointer) => RefreshDepth(hovered, press: false);

    protected override void OnEnable()
    {
        OnPointerExit();
        // Registers the surface with the frost of the enclosing hud, if there is one.
        Node.GetInParents<ShopHud>()?.Frost.Track(this);
    }

    protected override void OnDisable() => OnPointerExit();

    private void RefreshDepth(bool hover, bool press)
    {
        (hovered, pressed) = (hover, press);
        // Only a usable button glows. With the default edge alpha of 0.38, hovering gives 0.51 and
        // pressing as well gives 0.59.
        var glow = IsLive ? (hovered ? HoverGlow : 0) + (pressed ? PressGlow : 0) : 0;
        edge?.Color = edgeTint.WithAlpha(Math.Clamp(edgeTint.A + glow, 0, 1));
        // Pressing scales the default shadow alpha from 0.52 to 0.286.
        shadow?.Color = shadowTint.WithAlpha(shadowTint.A * (pressed && IsLive ? PressedShadow : 1));
    }
}
