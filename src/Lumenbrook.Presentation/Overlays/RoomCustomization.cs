/*
 * Layers the player's chosen look over a room: theme furnishings, location cues, decor if the room
 * has any, and finally the pet, which appears only in the shopfront. Furnishings and decor are
 * StillParts chosen by number, while the pet is painted from the clock.
 */
namespace Lumenbrook.Presentation;

/// <summary>The layer of the player's cosmetics: theme furnishings, the market's ground, decor and the familiar.</summary>
internal static class RoomCustomization
{
    // By theme.
    private static readonly StillPart Furnishings = new(static (canvas, theme) => canvas.DrawThemeFurnishings(theme));

    // By decor item and visual room.
    private static readonly StillPart Decor = new(static (canvas, variant) =>
    {
        // Reverses the packing in DrawRoomCustomization, decor times RoomCount plus room.
        var (decor, room) = Math.DivRem(variant, FloorLayout.RoomCount);
        canvas.DrawDecoration(decor, FloorLayout.DecorationRegion(room));
    });

    public static void DrawRoomCustomization(this FloorCanvas canvas, FloorState state, VisualRoom room)
    {
        var customization = state.Customization;
        canvas.Draw(Furnishings, state.Tint.ActiveTheme);
        canvas.DrawLocationCues(state.Tint.Location);
        if (customization.HasRoomDecor(room))
        {
            canvas.Draw(Decor, (customization.Decor(room) * FloorLayout.RoomCount) + (int)room);
        }

        if (customization.Enabled && room == VisualRoom.Shopfront)
        {
            DrawRoamingFamiliar(canvas, customization.Master.Familiar);
        }
    }

    private static void DrawRoamingFamiliar(FloorCanvas canvas, Familiar familiar)
    {
        // A position of 0.5 puts the pet 26 pixels right of 144, at 170.
        var ground = canvas.Figure(144 + Nearest(52 * Familiars.Position(canvas.Clock)), 368, Familiars.FacingLeft(canvas.Clock));
        Familiars.PaintWalkingPet(ground, canvas.Clock, familiar);
    }
}
