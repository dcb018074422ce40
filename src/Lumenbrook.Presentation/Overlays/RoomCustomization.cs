namespace Lumenbrook.Presentation;

/// <summary>The layer of the player's cosmetics: theme furnishings, the market's ground, decor and the familiar.</summary>
internal static class RoomCustomization
{
    public static void DrawRoomCustomization(this FloorCanvas canvas, FloorState state, VisualRoom room)
    {
        var customization = state.Customization;
        canvas.DrawThemeFurnishings(state.Tint.ActiveTheme);
        canvas.DrawLocationCues(state.Tint.Location);
        if (customization.HasRoomDecor(room))
        {
            canvas.DrawDecoration(customization.Decor(room), FloorLayout.DecorationRegion((int)room));
        }

        if (customization.Enabled && room == VisualRoom.Shopfront)
        {
            DrawRoamingFamiliar(canvas, customization.Master.Familiar);
        }
    }

    private static void DrawRoamingFamiliar(FloorCanvas canvas, Familiar familiar)
    {
        var ground = canvas.Figure(144 + Nearest(52 * Familiars.Position(canvas.Clock)), 368, Familiars.FacingLeft(canvas.Clock));
        Familiars.PaintWalkingPet(ground, canvas.Clock, familiar);
    }
}
