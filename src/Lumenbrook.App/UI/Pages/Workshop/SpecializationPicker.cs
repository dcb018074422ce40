/*
 * Builds the row of specialization buttons with their status lines, and repaints them from the
 * game state on each Refresh. A click only goes out through the choose callback; the new mode
 * shows at the next Refresh. Without a glass layout the buttons' own captions and colours carry
 * the state, otherwise the card around each button does. The button arrays, the layout's lists and
 * SpecializationChoice.All share one index.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The three specializations of a workshop, and which of them is at work.</summary>
internal sealed class SpecializationPicker
{
    private const string BatchNote =
        "Changes apply to new batches. Existing work finishes with its\noriginal recipe and value. Switch freely whenever you need.";

    private readonly ShopUiPalette palette;
    private readonly Button[] specializationButtons = new Button[SpecializationChoice.All.Length];
    private readonly Label[] specializationLabels = new Label[SpecializationChoice.All.Length];
    private readonly Label workshopStatus;
    private readonly Label modeStatus;

    public SpecializationPicker(UiBuilder ui, Node page, ShopUiPalette palette, Action<WorkshopSpecialization> choose)
    {
        this.palette = palette;
        // WorkshopPageLook finds these widgets by the names given here, so a name has to change in
        // both places.
        workshopStatus = ui.Label(page, "Specialization requirement", "", (2, 4, 580, 28), 17, palette.gold);
        foreach (var (i, choice) in SpecializationChoice.All.Index())
        {
            var caption = $"{choice.Name.ToUpperInvariant()}\n{choice.Effects}";
            // Buttons are 188 wide at steps of 198, so the third spans 396 to 584.
            specializationButtons[i] = ui.Button(
                page, choice.ButtonName, caption, (198 * i, 45, 188, 111), palette.raised,
                () => choose(choice.Mode), out specializationLabels[i]);
        }

        modeStatus = ui.Label(page, "Active specialization", "", (2, 170, 580, 28), 18, palette.mint);
        ui.Label(page, "Batch snapshot note", BatchNote, (2, 206, 580, 44), 15, palette.muted);
    }

    public void Refresh(Economy game, int room, WorkshopUpgradeGlassLayout? glass)
    {
        var (open, can, mode) = (game.IsRoomOpen(room), game.CanSpecialize(room), game.GetSpecialization(room));
        if (glass == null)
        {
            workshopStatus.Text = can ? "CHOOSE YOUR SPECIALIZATION" : "SPECIALIZATIONS UNLOCK AT CRAFTING LEVEL 10";
            modeStatus.Text = $"Active: {mode.ToString().ToUpperInvariant()}{(open ? "" : " · Open this workshop to begin")}";
        }
        else
        {
            // Being able to specialize is tested first; open only decides whether a locked player
            // is told about the level or about opening the room.
            workshopStatus.Text =
                can ? "Choose a specialization"
                : open ? "Crafting level 10 required"
                : "Open this workshop to specialize";
            modeStatus.Text = $"Active: {mode}";
        }

        for (var i = 0; i < specializationButtons.Length; i++)
        {
            var active = SpecializationChoice.All[i].Mode == mode;
            specializationButtons[i].Interactable = can;
            // The glass cards have their own name and effects labels, which this caption would
            // repeat.
            specializationLabels[i].Enabled = glass == null;
            if (glass == null)
            {
                specializationButtons[i].SetBackground(active ? palette.mint : palette.raised);
                specializationLabels[i].Color = active ? palette.ink : palette.paper;
            }
            else
            {
                RefreshCard(glass, i, active, can);
            }
        }
    }

    /// <summary>
    /// Needs the layout's lists to hold one entry per choice, as AuthorSpecializations leaves them;
    /// a shorter list fails at the index.
    /// </summary>
    private void RefreshCard(WorkshopUpgradeGlassLayout glass, int choice, bool active, bool can)
    {
        // Active wins over can: while can is false, the current mode still reads "Active" and the
        // others "Locked".
        glass.specializationStates[choice].Write(active ? "Active" : can ? "Select" : "Locked", active ? palette.mint : palette.muted);
        glass.specializationCards[choice].Color = active ? GlassColors.ActiveCard : GlassColors.Card;
        glass.specializationIcons[choice].Color = active ? palette.mint : can ? palette.lilac : palette.muted;
        specializationButtons[choice].SetBackground(active ? GlassColors.ActiveButton : GlassColors.Button);
    }
}
