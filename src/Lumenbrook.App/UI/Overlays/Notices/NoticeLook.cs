/*
 * Builds the pills that NoticeLines shows and hides. Author makes the alert line with a new label,
 * while AuthorHeaderLine moves the existing "Notice" label into a pill; both go through AddPill
 * and start inactive.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two notice lines, each on a small pill of dark glass so that it reads over any room.</summary>
internal static class NoticeLook
{
    private const float IconSize = 20;

    public static void Author(Node root)
    {
        var lines = root.Layout<NoticeLines>();
        lines.alertLayer = new Node("Alerts", lines.Node);
        // The layer goes directly after the root among its siblings, so that alerts lie over it.
        lines.alertLayer.SetSiblingIndex(root.SiblingIndex + 1);
        lines.alertLine = AddPill(lines.alertLayer, "Alert line", new Node("Alert").Add<Label>());
    }

    public static void AuthorHeaderLine(Node root) =>
        root.Layout<NoticeLines>().headerLine = AddPill(root, "Header line", root.Part<Label>("Notice"));

    private static NoticePill AddPill(Node parent, string name, Label label)
    {
        var pill = parent.AddGroup(name, default).AsGlass(GlassSprites.Card, Kit.Palette.ink);
        pill.Paint(GlassSprites.Plate, Kit.Palette.ink.WithAlpha(0.94f));
        pill.SetActive(false);

        var icon = pill.AddIcon(name + " icon", "sparkle", Measures.Square(14, 0, IconSize));
        // Anchored to the middle of the left edge, the icon stays centred when NoticePill changes
        // the height.
        icon.Node.AnchorMin = icon.Node.AnchorMax = icon.Node.Pivot = new Vector2(0, 0.5f);

        label.Node.SetParent(pill);
        label.Typeset(default, TextRole.Body).Node.Stretch();
        // The label stretches with the pill, less 42 on the left and 18 on the right. The shift of
        // (42 - 18) / 2 = 12 makes up for the unequal sides.
        label.Node.SizeDelta = new Vector2(-NoticePill.TextLeft - NoticePill.TextRight, 0);
        label.Node.AnchoredPosition = new Vector2((NoticePill.TextLeft - NoticePill.TextRight) / 2, 0);
        return pill.Add(new NoticePill { label = label, icon = icon });
    }
}
