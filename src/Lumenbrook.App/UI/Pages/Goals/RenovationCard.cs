/*
 * Offers the renovation, shows how near it is and asks before doing it. Build makes the parts and
 * Refresh sets the button from Game.CanRenovate, then writes either the plain hint or, through
 * RefreshGlass, the fuller glass view. A click goes to ConfirmRenovation, which checks again and
 * sends the action only from the dialog's confirm callback.
 */
using System.Globalization;
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The offer to start the shop over for a lasting bonus, with what that takes and what it costs.</summary>
internal sealed class RenovationCard(ShopHud hud) : ScreenPart(hud)
{
    private const float NoticeSeconds = 6;

    private Label renovationHint = null!;
    private Label renovationText = null!;
    private Button renovateButton = null!;

    /// <summary>
    /// At the limit there is no next multiplier to show, so Benefit drops its arrow.
    /// </summary>
    private bool IsAtLimit => State.renovations >= Economy.MaxRenovations;

    /// <summary>The multiplier of sale value, and the next one while there is a next.</summary>
    private string Benefit =>
        IsAtLimit ? Multiplier(State.renovations) : $"{Multiplier(State.renovations)} → {Multiplier(State.renovations + 1)}";

    public void Build(UiBuilder ui, Node page)
    {
        ui.Box(page, "Renovation divider", (0, 282, 584, 2), Palette.edge);
        ui.Label(page, "Renovation title", "A FRESH BEGINNING", (0, 309, 584, 32), 23, Palette.paper, display: true);
        // Both layouts write to this label, each with its own text.
        renovationHint = ui.Label(page, "Renovation requirement", "", (2, 356, 580, 77), 17, Palette.muted);
        renovateButton = ui.Button(page, "RenovateButton", "", (0, 470, 584, 50), Palette.raised, ConfirmRenovation, out renovationText);
    }

    public override void Refresh()
    {
        var glass = Glass<DecorGuildGlassLayout>();
        var ready = Game.CanRenovate();
        renovateButton.Interactable = ready;
        renovationText.Text = ready ? "RENOVATE YOUR SHOP" : "RENOVATION NOT READY";
        renovationText.Enabled = glass == null;
        if (glass == null)
        {
            renovationHint.Text = "Renovate for a permanent +50% sale-value bonus.\n"
                + $"Needs every offered product and {ShopText.Number(Game.RenovationRequirement())} gold earned this run.";
        }
        else
        {
            RefreshGlass(glass, ready);
        }
    }

    /// <summary>
    /// Shows one decimal only where needed, with a point in any culture: 1.5 gives "1.5×" and 2
    /// gives "2×".
    /// </summary>
    private static string Multiplier(int renovations) =>
        string.Create(CultureInfo.InvariantCulture, $"{Economy.RenovationMultiplier(renovations):0.#}×");

    private void RefreshGlass(DecorGuildGlassLayout glass, bool ready)
    {
        var (unlocked, offered) = (Game.CountUnlocked(), Game.OfferedRecipeCount());
        var (earned, required) = (State.runGoldEarned, Game.RenovationRequirement());
        renovationHint.Text = $"{unlocked} / {offered} offered products unlocked\n"
            + $"{ShopText.Number(earned)} / {ShopText.Number(required)} gold earned this run";
        glass.renovationBenefit.Text = "Permanent sale value: " + Benefit;
        // The bar follows the requirement that lags most: 6 of 8 products is 0.75, but gold at 0.2
        // of its target leaves it at 0.2. The cast keeps the fraction that whole-number division
        // would drop, and Max keeps the divisor above zero when nothing is offered.
        glass.renovationFill.Fill(glass.renovationTrack, Math.Min((double)unlocked / Math.Max(1, offered), earned / required));

        var accent = ready ? Palette.lilac : Palette.muted;
        // The limit is named before the general message, because growing the shop further would
        // not help there.
        var state =
            ready ? "Renovate shop\nReview before confirming"
            : IsAtLimit ? "Renovation limit reached"
            : "Requirements not met\nContinue growing this shop";
        glass.renovationState.Write(state, accent);
        glass.renovateIcon.Color = accent;
        renovateButton.SetBackground(ready ? GlassColors.MainAction : GlassColors.Button);
    }

    private void ConfirmRenovation()
    {
        // The button's state dates from the last Refresh, so the condition is asked again at the
        // click.
        if (!Game.CanRenovate())
        {
            App.Warn("Open all products and reach the listed run earnings before renovating.", NoticeSeconds);
            return;
        }

        Hud.Confirm(
            "Renovate this shop?",
            $"Sale value: {Benefit} permanently.\n"
                + "Reset: gold, this shop’s stations, stock, product unlocks and active orders.\n"
                + "Keep: research, managers, gems, Essence, cosmetics, rare recipes and other locations.",
            () =>
            {
                // Runs only on confirmation; the popup is closed after the action has been sent.
                App.Act(ShopAction.Renovate, 0, 1);
                Hud.ClosePopup();
            });
    }
}
