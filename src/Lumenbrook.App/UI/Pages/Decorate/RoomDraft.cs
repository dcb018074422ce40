using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>The theme and decor that the player is trying on a room. Neither has to be owned.</summary>
internal readonly record struct RoomDraft(int Room, int Theme, int Decor)
{
    /// <summary>The look that the room has now.</summary>
    public static RoomDraft Saved(Economy game, int room) => new(room, game.GetRoomTheme(room), game.GetRoomDecor(room));

    public bool IsOwned(Economy game) => game.OwnsTheme(Theme) && game.OwnsDecor(Decor);

    public bool IsEquipped(Economy game) => this == Saved(game, Room);
}
