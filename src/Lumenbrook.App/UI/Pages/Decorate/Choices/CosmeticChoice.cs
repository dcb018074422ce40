/*
 * Draws one cosmetic item's button in either of two presentations, from flags that the caller
 * works out anew for each refresh. ShowPlain puts name and state into the button's own caption;
 * DecorSelectionVisual hides that caption and fills a card's separate slots instead. Each sets the
 * caption's visibility, so a button can change between them.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The button of one theme or decor item, and the card that tells whether it is locked, owned or in use.</summary>
internal sealed class CosmeticChoice(string name, CosmeticSource source, Button button, Label caption)
{
    private static readonly Color EquippedInk = Color.FromHex("A4E6C9");
    private static readonly Color PreviewInk = Color.FromHex("C2A5F5");
    private static readonly Color OwnedInk = Color.FromHex("F7F4FF");
    private static readonly Color LockedInk = Color.FromHex("C0B8D3");
    private static readonly Color PriceInk = Color.FromHex("F6D69A");

    public Button Button => button;

    public void ShowPlain(bool owned, bool previewing, Color background)
    {
        caption.Enabled = true;
        caption.Text = $"{name}\n{(previewing ? "PREVIEWING" : owned ? "OWNED" : source.Caption)}";
        button.SetBackground(background);
    }

    public void DecorSelectionVisual(
        Economy game, (Image Card, Image Icon, Label Name, Label State) slots, bool owned, bool equipped, bool previewing)
    {
        // The icon follows equipped, then previewing, then owned, while the backgrounds follow
        // previewing alone. An equipped item under preview thus has a check on an active card.
        var (icon, ink) =
            equipped ? ("check", EquippedInk)
            : previewing ? ("eye", PreviewInk)
            : owned ? ("star", OwnedInk)
            : ("lock", LockedInk);
        caption.Enabled = false;
        button.SetBackground(previewing ? GlassColors.ActiveButton : GlassColors.Button);
        slots.Card.Color = previewing ? GlassColors.ActiveCard : GlassColors.Card;
        slots.Icon.SetIcon(icon);
        slots.Icon.Color = ink;
        slots.Name.Text = name;
        // The state line has its own ink: an item previewed but not owned keeps the price colour
        // beside its preview-coloured eye.
        slots.State.Write(CosmeticState(game, owned, equipped, previewing), equipped ? EquippedInk : owned ? OwnedInk : PriceInk);
    }

    private string CosmeticState(Economy game, bool owned, bool equipped, bool previewing)
    {
        if (equipped || owned)
        {
            return (equipped ? "Equipped" : "Owned") + (previewing ? " · Previewing" : "");
        }

        // A bundle that can be bought says so even during a preview, and one that cannot stays
        // "Locked". Only an earned item, which has no bundle, reads "Preview".
        var lead = source.Bundle switch
        {
            { } bundle when game.CanBuyCosmeticBundle(bundle) => "Buy bundle",
            null when previewing => "Preview",
            _ => "Locked",
        };
        return $"{lead} · {source.Price}";
    }
}
