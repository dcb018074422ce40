/*
 * Checks the look of the dock and the settings drawer from live objects and texture pixels,
 * without changing the shop. Each dock button is matched with the icon loaded from resources, then
 * the settings drawer is opened and its glass layers are examined. The alpha sampler is static and
 * public, so it can be used without an instance of this family.
 */
namespace Lumenbrook.QA;

/// <summary>The dock wears smooth icons that take no input, and the settings drawer is real, translucent glass.</summary>
internal sealed class ModernInterfaceWalkthrough : CheckFamily
{
    private const int SmallestIconTexture = 64;
    private const float ClearestCenter = 0.75f;
    private const float DensestCenter = 0.97f;
    /// <summary>
    /// Applies on top of the two limits above: with a declared opacity of 0.90, a centre alpha of
    /// 0.88 passes and 0.86 does not.
    /// </summary>
    private const float OpacityTolerance = 0.03f;

    private static readonly (string Button, string Icon)[] Tabs =
    [
        ("BottomRoomsButton", "home"),
        ("BottomLocationsButton", "map"),
        ("BottomOptionsButton", "settings-cog"),
        ("BottomManagersButton", "users"),
    ];

    public static float V017SpriteCenterAlpha(Sprite sprite)
    {
        var center = sprite.Region.Center;
        // Pixels are stored row by row, so the index is y times width plus x: the centre (32, 32)
        // of a texture 64 wide is 32 × 64 + 32 = 2080. The casts drop any fraction.
        Color texel = sprite.Texture.Pixels[((int)center.Y * sprite.Texture.Width) + (int)center.X];
        return texel.A;
    }

    public Routine V017VerifyModernInterface()
    {
        var before = Snapshot(State);
        foreach (var (button, icon) in Tabs)
        {
            CheckTabIcon(button, icon);
        }

        yield return Click("BottomOptionsButton");
        CheckDrawerGlass();
        yield return CaptureAndSettle("v017-modern-glass-settings.png");
        yield return Click("CloseSettingsButton");
        RequireSameState(before, "Inspecting the modern icons and glass drawer leaves every game and save field unchanged.");
    }

    private void CheckTabIcon(string button, string key)
    {
        var sprite = Resources.LoadSprite("UI/ModernIcons/" + key);
        // Must come before the search below, where a null sprite would match any image that has
        // none.
        Require(
            sprite?.Texture is { Width: >= SmallestIconTexture, Filter: TextureFilter.Smooth },
            $"The modern {key} icon loads as a smooth, sufficiently detailed sprite.");
        var shown = FindButton(button).Node.All<Image>().FindLast(image => image.Sprite == sprite);
        Require(
            shown is { Enabled: true, Color.A: > 0, RaycastTarget: false, Node.Rect.HasArea: true },
            $"{button} visibly uses its modern icon without adding an input-blocking graphic.");
    }

    private void CheckDrawerGlass()
    {
        var glass = Hud.ActivePopup?.Get<ShopGlassSurface>();
        // A missing popup or surface gives null and fails here, before the sprite is read for its
        // alpha.
        Require(
            glass is { surface.Sprite: not null, edge: not null, shadow: not null },
            "The actual Settings drawer binds its glass surface, edge highlight and depth shadow.");
        var alpha = V017SpriteCenterAlpha(glass.surface.Sprite);
        Require(
            alpha is >= ClearestCenter and <= DensestCenter && Math.Abs(alpha - glass.surfaceOpacity) < OpacityTolerance,
            "The rendered drawer sprite retains deliberate transparency instead of an opaque flat background.");
        // Both layers must be drawn yet ignore raycasts, or they would catch input meant for the
        // controls.
        foreach (var layer in (Image[])[glass.edge, glass.shadow])
        {
            Require(
                layer is { IsActiveAndEnabled: true, Sprite: not null, RaycastTarget: false, Color.A: > 0 },
                $"{layer.Name} visibly adds depth while leaving pointer input to the existing controls.");
        }
    }
}
