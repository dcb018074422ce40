/*
 * Renders rooms and the shop master's portrait under different settings and compares the pixels
 * with a baseline, requiring a visible change where a setting applies and none elsewhere. The room
 * checks share one PixelWorkshop, which keeps its customization and location between renders, so
 * their order matters. RenderUncustomized and RenderCustomized set the whole customization before
 * drawing, while a bare RenderStyle deliberately reuses what was set last. The portrait is
 * repainted in a texture of its own.
 */
using static Lumenbrook.QA.FloorFrames;

namespace Lumenbrook.QA;

/// <summary>That decor, themes, markets and the shop master's looks change real pixels, and only where they belong.</summary>
internal sealed class CustomizationRenderingChecks : CheckFamily
{
    private const int FamiliarCount = 4;
    /// <summary>
    /// Also the highest hairstyle tried, since the loop over styles ends here.
    /// </summary>
    private const int BaldStyle = 9;
    private const int ClerkChange = 10;
    private const int DetailChange = 5;

    private static readonly int[] LaterHairColors = [6, 7];

    public void CheckCustomizationRendering()
    {
        using var renderer = new PixelWorkshop();
        for (var room = 0; room < VisualRoomCount; room++)
        {
            CheckRoomStyle(renderer, room);
        }

        CheckArraysAreCopied(renderer);
        CheckShopMaster(renderer);
        CheckFamiliars(renderer);
        // Runs after the other room checks because it leaves the renderer at the last destination,
        // and they do not set a location themselves.
        for (var room = 0; room < VisualRoomCount; room++)
        {
            CheckMarkets(renderer, room);
        }

        CheckPortrait();
        Family<PatrolChecks>().CheckPetRoute();
    }

    /// <summary>A setting for every room, which is 0 in all but one.</summary>
    private static int[] OnlyIn(int room, int setting) =>
        [.. Enumerable.Range(0, VisualRoomCount).Select(other => other == room ? setting : 0)];

    private static Color32[] RenderUncustomized(PixelWorkshop renderer, int room)
    {
        // Null arrays mean no customization at all. That differs from arrays of zeros, which
        // select the defaults and bring in the manager at the counter.
        renderer.SetCustomization(null, null, 0, 0, 0, 0, 0);
        return renderer.RenderStyle(room);
    }

    private static Color32[] RenderCustomized(PixelWorkshop renderer, int room, int[]? themes = null, int[]? decor = null, int familiar = 0)
    {
        // An omitted array becomes one of zeros, so nothing carries over from the previous render.
        renderer.SetCustomization(themes ?? new int[VisualRoomCount], decor ?? new int[VisualRoomCount], 0, 0, 0, 0, familiar);
        return renderer.RenderStyle(room);
    }

    /// <summary>
    /// Both halves are needed: the threshold rules out a change too small to matter, and the region
    /// rules out one that spills over.
    /// </summary>
    private static bool ChangesOnly(Rect region, Color32[] before, Color32[] after, int threshold) =>
        ChangedPixels(before, after) > threshold && ChangesStayInside(before, after, PixelWorkshop.Width, PixelWorkshop.Height, region);

    /// <summary>
    /// Repaints the given texture in place and returns a copy of its pixels, so earlier results
    /// stay valid after the next repaint.
    /// </summary>
    private static Color32[] Repaint(Texture portrait, params (MasterPart Part, int Option)[] choices)
    {
        PixelWorkshop.UpdateArcaneMasterPortrait(
            portrait,
            Option(MasterPart.Skin),
            Option(MasterPart.Hair),
            Option(MasterPart.Robe),
            Option(MasterPart.Hat),
            Option(MasterPart.Familiar),
            hairStyle: Option(MasterPart.HairStyle));
        return portrait.Pixels.ToArray();

        // Find returns the default tuple when a part is not listed, which gives option 0. Parts
        // left out are therefore reset and not carried over from the last repaint.
        int Option(MasterPart part) => Array.Find(choices, choice => choice.Part == part).Option;
    }

    private void CheckRoomStyle(PixelWorkshop renderer, int room)
    {
        var plain = RenderCustomized(renderer, room);
        var changed = ChangedPixels(RenderUncustomized(renderer, room), plain);
        // The shopfront must differ because the manager replaces its clerk; in the other rooms not
        // one pixel may change.
        Require(
            room == ShopfrontRoom ? changed > VisibleChange : changed == 0,
            $"Default customization in room {room} preserves its original appearance, "
                + "with the selected manager replacing only the shop's counter clerk.");
        // Starts at 1 because decor 0 is already what the plain picture shows.
        for (var decor = 1; decor < DecorCount; decor++)
        {
            Require(
                ChangedPixels(plain, RenderCustomized(renderer, room, decor: OnlyIn(room, decor))) > VisibleChange,
                $"Room {room} renders actual decorative feature {decor} pixels.");
        }

        // The remainder makes the last room use room 0 as its neighbor, so the index stays within
        // the array.
        Require(
            ChangedPixels(plain, RenderCustomized(renderer, room, OnlyIn((room + 1) % VisualRoomCount, CrystalTheme))) == 0,
            $"Changing another room's theme leaves room {room} pixel-identical at fixed time.");
        Require(
            ChangedPixels(plain, RenderCustomized(renderer, room, OnlyIn(room, CozyTheme))) >= SceneryChange,
            "The selected room's local theme changes its actual scenery.");
    }

    private void CheckArraysAreCopied(PixelWorkshop renderer)
    {
        var (themes, decor) = (new int[VisualRoomCount], new int[VisualRoomCount]);
        var applied = RenderCustomized(renderer, PotionLab, themes, decor);
        (themes[PotionLab], decor[PotionLab]) = (CrystalTheme, DecorCount - 1);
        // The arrays were altered after being applied, and this render does not apply them again.
        // A renderer holding on to the references would now show the new theme and decor.
        Require(
            ChangedPixels(applied, renderer.RenderStyle(PotionLab)) == 0,
            "The renderer copies customization arrays instead of retaining mutable preview references.");
    }

    private void CheckShopMaster(PixelWorkshop renderer)
    {
        var (clerk, master) = (RenderUncustomized(renderer, ShopfrontRoom), RenderCustomized(renderer, ShopfrontRoom));
        Require(
            ChangesOnly(PixelWorkshop.CounterManagerRegion, clerk, master, ClerkChange),
            "The customized Shop Manager replaces the counter clerk within its published region, without adding a second floor avatar.");
        // With the manager standing in for the clerk there is no separate avatar to label, so the
        // label region must be empty.
        Require(
            PixelWorkshop.MasterLabelRegion is { Width: 0, Height: 0 },
            "The replacement clerk does not expose a floor-avatar nameplate.");
    }

    private void CheckFamiliars(PixelWorkshop renderer)
    {
        // Both baselines are drawn before the loop, without a familiar.
        var (shopfront, lab) = (RenderCustomized(renderer, ShopfrontRoom), RenderCustomized(renderer, PotionLab));
        for (var familiar = 1; familiar <= FamiliarCount; familiar++)
        {
            Require(
                ChangesOnly(
                    PixelWorkshop.PetRegion, shopfront, RenderCustomized(renderer, ShopfrontRoom, familiar: familiar), DetailChange),
                $"Familiar {familiar} occupies its independent floor route rather than the counter manager's silhouette.");
            // The familiar set by the shopfront render just above is still active, so this bare
            // render shows whether it leaks into the lab. The two checks must stay in this order.
            Require(ChangedPixels(lab, renderer.RenderStyle(PotionLab)) == 0, $"Familiar {familiar} stays out of production rooms.");
        }
    }

    private void CheckMarkets(PixelWorkshop renderer, int room)
    {
        // The previous room's pass ended at the last destination, so home has to be selected again
        // before the baseline is drawn.
        renderer.SetLocation(0);
        var home = RenderCustomized(renderer, room);
        for (var location = 1; location < LocationCount; location++)
        {
            renderer.SetLocation(location);
            // Only the location has changed since the home render; the customization is still the
            // same defaults.
            var abroad = renderer.RenderStyle(room);
            var changed = V017ChangedInside(home, abroad, PixelWorkshop.Width, PixelWorkshop.Height, PixelWorkshop.RegionalInteriorRegion);
            Require(
                changed > SceneryChange,
                $"Destination {location} gives room {room} visible regional architecture and interior art.");
            if (room == ShopfrontRoom)
            {
                SavePicture(renderer.Texture!, $"v017-regional-shop-art-{location}.png");
            }
        }
    }

    private void CheckPortrait()
    {
        using var portrait = PixelWorkshop.CreateArcaneMasterPortrait(0, 0, 0, 0, 0);
        Require(
            portrait is { Width: 96, Height: 112, Filter: TextureFilter.Point },
            "The Arcane Master portrait has the intended 96x112 pixel canvas and point filtering.");
        // Copied before the first repaint, because later steps overwrite the same texture.
        var original = portrait.Pixels.ToArray();
        Require(original.Any(pixel => pixel.A == 0), "The avatar portrait preserves transparent pixels around its silhouette.");
        foreach (var part in Enum.GetValues<MasterPart>())
        {
            Require(Shows(part, 1), $"Avatar option {part} visibly changes the actual portrait.");
        }

        for (var style = 1; style <= BaldStyle; style++)
        {
            Require(Shows(MasterPart.HairStyle, style), $"Hairstyle {style} visibly changes the actual portrait.");
        }

        foreach (var color in LaterHairColors)
        {
            Require(Shows(MasterPart.Hair, color), $"Additional hair color {color} changes the portrait while retaining hairstyle zero.");
        }

        var bald = (MasterPart.HairStyle, BaldStyle);
        // The two calls repaint one texture in turn, but each returns its own copy, so the
        // comparison is between two different paintings.
        Require(
            ChangedPixels(Repaint(portrait, bald), Repaint(portrait, bald, (MasterPart.Hair, LaterHairColors[^1]))) == 0,
            "The bald hairstyle correctly ignores hair color.");
        // Repainting with no choices sets the parts back to option 0, so any trace left by the
        // earlier options would show here.
        Require(ChangedPixels(original, Repaint(portrait)) == 0, "Restoring default avatar options returns the exact original portrait.");

        // Compares with the untouched portrait and not with the previous repaint, so options are
        // judged one at a time.
        bool Shows(MasterPart part, int option) => ChangedPixels(original, Repaint(portrait, (part, option))) > DetailChange;
    }
}
