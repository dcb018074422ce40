using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// The way between the two screens, and what the main menu asks of its screen.
public sealed partial class ShopHud
{
    [field: Stored]
    public MainMenuView? MenuView { get; private set; }

    public Node? MainMenuRoot => MenuView?.Root;

    public bool IsMainMenuOpen => !IsGameplay && MenuView != null;

    public void SetMenuViewForAuthoring(MainMenuView view) =>
        MenuView = IsPlaying ? throw new InvalidOperationException("Assign authored menu views before entering Play mode.") : view;

    public void ShowMainMenu()
    {
        if (App is { } app)
        {
            CloseTransientUi();
            Floor.EndRoomTransition();
            app.ShowMainMenu();
        }
    }

    public void EnterShop()
    {
        if (App is { } app && !IsCovered)
        {
            CloseTransientUi();
            app.EnterShop();
        }
    }

    public void OpenMenuSettings() => OpenPage(Page.Settings);

    public void OpenMenuTeam() => OpenPage(Page.Managers);

    public void OpenMenuBoutique() => OpenPage(Page.Boutique);

    public void OpenMenuHelp() => OpenPage(Page.Journal);

    public void OpenMenuSaveSettings() => OpenPage(Page.Cloud);

    public void OpenMenuSoundSettings() => OpenPage(Page.Settings);

    private void BuildMainMenu(bool authoring)
    {
        if (authoring)
        {
            var view = new Node("MainMenu", Root).Add<MainMenuView>();
            SetMenuViewForAuthoring(view);
            view.CreateDefaultLayout();
        }
        else
        {
            MenuView?.Initialize(this);
        }
    }

    private void RefreshMainMenu()
    {
        // Every other layer comes to the front when it opens, so the menu only has to stay at the back.
        MainMenuRoot?.SendToBack();
        MenuView?.RefreshView();
    }
}
