using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// The craft rooms' pictures and the discovery bars, which the orders and recipes pages refresh while they show.
public sealed partial class ShopExperienceHud
{
    public Image?[] orderIcons = new Image?[Economy.OrderSlotCount];
    public Image?[] recipeIcons = new Image?[Economy.RoomCount];
    public Node?[] recipeProgressFills = new Node?[Economy.RoomCount];
    public Node?[] recipeProgressTracks = new Node?[Economy.RoomCount];

    /// <summary>One picture for each craft room, which stands for everything made there.</summary>
    public Sprite?[] productIcons = new Sprite?[Economy.RoomCount];

    internal void ShowOrderIcons(Economy game)
    {
        for (var slot = 0; slot < orderIcons.Length; slot++)
        {
            SetProductIcon(orderIcons[slot], Economy.RoomForRecipe(game.State.orders[slot].recipe));
        }
    }

    internal void ShowDiscoveries(Economy game)
    {
        for (var room = 0; room < recipeIcons.Length; room++)
        {
            SetProductIcon(recipeIcons[room], room);
            if (recipeProgressTracks[room] is { } track)
            {
                recipeProgressFills[room]?.Fill(track, game.DiscoveryShare(room));
            }
        }
    }

    private void SetProductIcon(Image? image, int room)
    {
        if (room >= 0 && room < productIcons.Length)
        {
            image?.Sprite = productIcons[room];
        }
    }
}
