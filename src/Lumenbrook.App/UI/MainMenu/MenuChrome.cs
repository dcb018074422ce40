using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Leaves only the living library of the main menu showing while the glass of the creator or the world map lies over it.</summary>
internal sealed class MenuChrome(ShopHud hud) : ScreenPart(hud)
{
    private List<Graphic> creatorHiddenMenuGraphics = [];
    private bool creatorChromeHidden;

    public override void Initialize()
    {
        if (Glass<PreferencesGlassLayout>() != null && Hud.MenuView is { } menu)
        {
            creatorHiddenMenuGraphics =
                menu.Root.All<Graphic>(includeInactive: true).FindAll(graphic => graphic.Enabled && graphic != menu.LibraryImage);
        }
    }

    public override void Refresh()
    {
        var hide = Hud.IsCharacterCreatorOpen || (Hud.IsWorldMapOpen && Glass<NavigationGlassLayout>() != null);
        if (hide != creatorChromeHidden)
        {
            creatorChromeHidden = hide;
            creatorHiddenMenuGraphics.ForEach(graphic => graphic.Enabled = !hide);
        }
    }
}
