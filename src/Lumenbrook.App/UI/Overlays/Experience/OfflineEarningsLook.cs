/*
 * Builds the window that reports the takings of an absence and stores its nodes in the
 * ShopExperienceHud slots, through which OfflineEarningsWindow later fills and shows them. Author
 * works down the panel in the panel's own coordinates: treasure and stars, text lines, three
 * figure cards, then the button. Labels whose text is only known at run time start empty. The
 * overlay is left inactive, so nothing appears until the window finds a summary to show.
 */
using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The welcome-back window: the night's takings under twinkling stars, three figures and one golden button.</summary>
internal static class OfflineEarningsLook
{
    private const float Width = 640;
    private const float Height = 648;
    private const float Inset = 32;
    private const float InnerWidth = Width - (2 * Inset);
    /// <summary>
    /// Three cards and the two gaps between them fill the inner width exactly, which is 640 - 2 *
    /// 32 = 576.
    /// </summary>
    private const float FigureWidth = (InnerWidth - (2 * CardPadding)) / 3;
    private const float CollectSize = 64;

    private static readonly Area[] Stars =
    [
        Square(150, 64, 27), Square(212, 32, 18), Square(96, 120, 18), Square(160, 148, 18),
        Square(408, 36, 27), Square(468, 92, 18), Square(520, 52, 18), Square(496, 144, 27),
    ];

    public static void Author(Node root)
    {
        var slots = root.Layout<ShopExperienceHud>();
        slots.offlineOverlay = root.AddGroup("Offline earnings", Area.Screen).Add(new Image { Color = Veil.WithAlpha(0.6f) }).Node;
        var panel = slots.offlineOverlay.AddPanel("Offline earnings panel", default).Center(new Vector2(Width, Height));
        slots.offlinePanel = panel;
        AddTreasure(panel);

        panel.AddLine("Offline title", "Welcome back!", (200, 48), TextRole.Title with { Size = 40 });
        slots.offlineDuration = panel.AddLine("Offline duration", "", (248, 28), TextRole.Note with { Size = 18 });
        slots.offlineGold = panel.AddLine("Offline gold", "", (284, 72), TextRole.Figure with { Size = 60, Color = Kit.Palette.gold });
        panel.AddLine("Offline gold caption", "gold earned", (352, 24), TextRole.Body with { Color = Kit.Palette.gold });

        // Filling these three slots makes HasThreeFigures true in OfflineEarningsWindow, which
        // then moves the research gain into the status line.
        slots.offlineGathered = panel.AddFigure(0, "Gathered", "decor-1");
        slots.offlineCrafted = panel.AddFigure(1, "Crafted", "room-0");
        slots.offlineSold = panel.AddFigure(2, "Sold", "room-3");
        slots.offlineDetails = panel.AddLine("Offline details", "", (392, 80), TextRole.Body);
        // The details line covers the same band as the cards, 392 to 472, so it stays disabled
        // here although the window still writes its text.
        slots.offlineDetails.Enabled = false;
        slots.offlineStatus = panel.AddLine("Offline status", "", (480, 40), TextRole.Note);

        // The button starts at x = (640 - 64) / 2 = 288 and ends at y = 592; its caption then runs
        // from 598 to 624, inside the height of 648.
        var collect = Square((Width - CollectSize) / 2, 528, CollectSize);
        slots.collectOfflineButton = panel.AddButton("CollectOfflineButton").AsMainButton(collect, "claim-all", "Collect");
        panel.AddLine("Collect caption", "Collect", (collect.Bottom + 6, 26), TextRole.Heading with { Color = Kit.Palette.gold });
        slots.offlineOverlay.SetActive(false);
    }

    private static void AddTreasure(Node panel)
    {
        panel.AddIcon("Treasure", "treasure", (160, 16, 320, 180));
        for (var i = 0; i < Stars.Length; i++)
        {
            // Even stars are gold and odd ones lilac; the phase grows by 0.37 per star so that
            // they do not twinkle in step.
            var color = i % 2 == 0 ? Kit.Palette.gold : Kit.Palette.lilac;
            panel.AddIcon("Star " + i, "twinkle", Stars[i], color).Node.Add(new Twinkle { phase = i * 0.37f });
        }
    }

    /// <summary>
    /// A row gives only top and height, because these lines share the left inset and the inner
    /// width.
    /// </summary>
    private static Label AddLine(this Node panel, string name, string text, (float Top, float Height) row, TextRole role) =>
        panel.AddLabel(name, text, (Inset, row.Top, InnerWidth, row.Height), role, alignment: TextAlignment.MiddleCenter);

    /// <summary>
    /// Returns the label of the number, not the caption, since only the number changes later.
    /// Columns count from 0 at the left.
    /// </summary>
    private static Label AddFigure(this Node panel, int column, string caption, string picture)
    {
        const float TextLeft = 72;
        const float TextWidth = FigureWidth - TextLeft - 4;
        var card = panel.AddCard(caption + " card", (Inset + (column * (FigureWidth + CardPadding)), 392, FigureWidth, 80));
        card.AddIcon(caption + " picture", picture, Square(14, 16, 48));
        card.AddLabel(caption + " caption", caption, (TextLeft, 44, TextWidth, 22), TextRole.Note);
        return card.AddLabel(caption + " figure", "", (TextLeft, 14, TextWidth, 30), TextRole.Figure);
    }
}
