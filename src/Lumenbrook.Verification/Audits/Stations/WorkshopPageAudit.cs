/*
 * Compares the open workshop popup with the live game: specialization cards, recipe buttons, stock
 * text and the discovery bar must agree with what Game and State report for one room.
 * CheckGlassWorkshopMenu is the way in, and needs the popup open on a crafting station. It gets
 * the layout from the station drawer audit, turns the selected station into a room index, and
 * passes both to the three private checks. The code here sends no clicks itself.
 */
namespace Lumenbrook.QA;

/// <summary>The open workshop page shows its room's real specialization, rare recipe and discovery progress.</summary>
internal sealed class WorkshopPageAudit : CheckFamily
{
    /// <summary>
    /// A row's position ties it to the layout arrays and to its button, so the order here must
    /// match the layout: row 0, Speed, is checked against specializationCards[0] and
    /// Specialization1Button. The strings are fragments looked for in the effect text, not whole
    /// sentences.
    /// </summary>
    private static readonly (WorkshopSpecialization Mode, string[] Tradeoffs)[] Cards =
    [
        (WorkshopSpecialization.Speed, ["1.5", "delivery"]),
        (WorkshopSpecialization.Quality, ["0.75", "2", "value"]),
        (WorkshopSpecialization.Bulk, ["2", "batch", "0.8", "delivery"]),
    ];

    private static readonly string[] StationActions = ["UpgradeButton", "ResearchButton", "UnlockButton", "TapButton"];

    private StationDrawerAudit Drawer => Family<StationDrawerAudit>();

    public void CheckGlassWorkshopMenu()
    {
        var glass = Drawer.WorkshopUpgradeGlass();
        var page = PopupPage("Workshop");
        Drawer.CheckWorkshopUpgradePanel(page, workshop: true);

        // IndexOf gives -1 when the selected station is not a crafting one. Otherwise the position
        // found serves as the room number in the game queries below.
        var room = Array.IndexOf(CraftStationIds, Hud.SelectedStation);
        Require(room >= 0, "Workshop controls are bound to one actual crafting team.");
        Array[] slots =
        [
            glass.specializationCards, glass.specializationNames, glass.specializationEffects,
            glass.specializationStates, glass.specializationIcons,
        ];
        // Comes before the loop because CheckSpecialization indexes the layout arrays by a
        // position in Cards, and a shorter array would be read past its end.
        Require(
            slots.All(slot => slot.Length == Cards.Length),
            "All three workshop specializations have their authored cards, labels and icons.");
        for (var card = 0; card < Cards.Length; card++)
        {
            CheckSpecialization(glass, page, room, card);
        }

        CheckRecipeChoice(glass, room);
        CheckRareRecipe(glass, CommerceReadableText(page), room);
        Require(
            NoneActive(StationActions),
            "Workshop choices do not leave any upgrade, research, unlock or haste action active behind them.");
    }

    private void CheckSpecialization(WorkshopUpgradeGlassLayout glass, Node page, int room, int index)
    {
        var ((mode, tradeoffs), card, state) = (Cards[index], glass.specializationCards[index], glass.specializationStates[index]);
        // Button names count from 1 while the arrays count from 0. Comparing for equality fails
        // both a button that is enabled too early and one that stays disabled once the game allows
        // the choice.
        Require(
            FindButton($"Specialization{index + 1}Button").IsInteractable == Game.CanSpecialize(room),
            $"Specialization {mode} preserves its level-ten and open-workshop gate.");
        Drawer.WorkshopExternalValue(glass.specializationNames[index], $"{mode}", page, "specialization name");
        foreach (var word in tradeoffs)
        {
            Drawer.WorkshopExternalValue(glass.specializationEffects[index], word, page, "specialization tradeoff");
        }

        Require(CommerceTextVisible(state), "Every workshop choice has readable state outside its icon.");
        // Only the card of the room's current specialization must say it is active and differ in
        // color from the rest. With Speed current, card 0 is compared with cards 1 and 2; if no
        // mode matches, no colors are compared.
        if (Game.GetSpecialization(room) == mode)
        {
            Require(CommerceContains(state.Text, "active"), "The selected specialization explicitly identifies itself as active.");
            foreach (var other in glass.specializationCards.Where((_, position) => position != index))
            {
                Require(
                    ColorDistance(card.Color, other.Color) > DistinctColors,
                    "The active specialization is visually distinct from unselected cards.");
            }
        }

        PanelAudit.CheckPreferencesSurface(card.Node, $"specialization {mode}");
    }

    private void CheckRecipeChoice(WorkshopUpgradeGlassLayout glass, int room)
    {
        // Both recipes need an open shop and an open room, and the rare one must also be unlocked.
        // In a working room without the discovery, the normal button must be enabled and the rare
        // one disabled.
        var working = Game.IsShopOpen && Game.IsRoomOpen(room);
        Require(
            FindButton("NormalRecipeButton").IsInteractable == working
            && FindButton("RareRecipeButton").IsInteractable == (working && Game.IsRareRecipeUnlocked(room)),
            "Normal and rare recipe icons preserve actual room and earned-discovery requirements.");
        // Both state labels must be visible, but the word is required just on the chosen one.
        var chosen = Game.IsRareRecipeSelected(room) ? glass.rareState : glass.normalState;
        Require(
            CommerceTextVisible(glass.normalState) && CommerceTextVisible(glass.rareState) && CommerceContains(chosen.Text, "active"),
            "The current normal or rare crafting choice is identified beside its icon.");
    }

    private void CheckRareRecipe(WorkshopUpgradeGlassLayout glass, string text, int room)
    {
        Require(
            Says(Game.RareRecipeName(room), Game.RareDiscoveryProgress(room)),
            "The workshop shows its real rare recipe and earned-order discovery progress.");
        Require(Says("3× value", "2× craft time"), "The rare recipe retains its increased value and slower-crafting tradeoff.");
        Require(
            Says($"Rare stock: {Game.RareStock(room)}", $"Sold: {Game.RareTotalSold(room)}"),
            "The workshop reports real rare inventory and completed rare sales.");
        // A learned recipe is expected as 1 of 1, a full bar, whatever the order count. Before
        // that the bar must show orders against the room's target, so 3 orders towards a target of
        // 12 means a quarter.
        var (count, target) = Game.IsRareRecipeUnlocked(room) ? (1, 1) : (State.completedOrders, Game.RareDiscoveryTarget(room));
        Require(
            PanelAudit.BarShows(glass.discoveryTrack, glass.discoveryFill, count, target),
            "The rare discovery bar follows real collected-order progress, including a fully learned recipe.");

        bool Says(params string[] phrases) => phrases.All(phrase => CommerceContains(text, phrase));
    }
}
