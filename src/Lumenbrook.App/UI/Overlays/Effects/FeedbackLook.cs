/*
 * Builds the effects layer under the given root and fills the slots of a ShopFeedbackOverlay,
 * which later plays with these images and the caption.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The coins, sparkles and caption that the effects are played with.</summary>
internal static class FeedbackLook
{
    /// <summary>Leaves room for the caption between the milestone card and its burst.</summary>
    private const float BurstBelowCard = 72;

    private static readonly Color[] SparkleColors = [Kit.Palette.gold, Kit.Palette.paper, Kit.Palette.mint, Kit.Palette.lilac];

    public static void Author(Node root)
    {
        var layer = root.AddGroup("Effects", Area.Screen).Add<OverVeil>().Node;
        var overlay = layer.Add(new ShopFeedbackOverlay { root = layer, goldDestination = root.Part("Gold") });
        overlay.milestoneDrop = MilestoneCardLook.Place.Bottom + BurstBelowCard;
        overlay.coins = Pool(coin => layer.AddIcon("Coin " + coin, "currency-gold", Measures.Square(0, 0, 32)));
        // Every third sparkle is larger, and those are the ones Burst sends to its innermost ring.
        // With four colours against three sizes' steps, the pattern repeats after twelve.
        overlay.sparkles = Pool(sparkle => layer.AddIcon(
            "Sparkle " + sparkle,
            "twinkle",
            Measures.Square(0, 0, sparkle % 3 == 0 ? 27 : 18),
            SparkleColors[sparkle % SparkleColors.Length]));
        // Added before the caption so that it lies beneath it. It needs no area here, because
        // EffectCaption sizes and centres it.
        overlay.captionPlate = layer.AddGroup("Effect caption plate", default).Paint(GlassSprites.Plate, Kit.Palette.ink.WithAlpha(0.94f));
        overlay.caption = layer.AddLabel(
            "Effect caption", "", (0, 0, 400, 34), TextRole.Heading, Kit.Palette.mint, TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Makes as many images as a ParticlePool will take.
    /// </summary>
    private static Image?[] Pool(Func<int, Image> add) => [.. Enumerable.Range(0, ParticlePool.Capacity).Select(add)];
}
