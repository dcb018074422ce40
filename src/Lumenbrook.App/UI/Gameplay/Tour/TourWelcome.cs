/*
 * Builds the card shown at step 0, on a shade over the whole screen. The constructor lays out the
 * fixed texts and buttons; Show then fills the two changing texts and picks the second button,
 * according to whether the shop is already open (a replay) or still closed (the first tour).
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The card that invites the player to the tour, over a shade that covers the shop.</summary>
internal sealed class TourWelcome
{
    private readonly Label welcomeIntro;
    private readonly Label welcomePromise;
    private readonly Button welcomeSkipButton;
    private readonly Button menuButton;

    public TourWelcome(TourBuilder builder, Node screen, Action start, Action skip, Action showMenu)
    {
        var ui = builder.Ui;
        // The shade catches the pointer, so presses beside the card do not reach the shop.
        Root = ui.Box(screen, "Tutorial welcome", Area.Screen, TourColors.Shade, catchesPointer: true);
        var card = ui.Box(Root, "Welcome card", (460, 245, 680, 490), TourColors.Card, catchesPointer: true);
        ui.Box(card, "Welcome accent", (0, 0, 680, 4), TourColors.Gold);
        ui.Label(card, "Welcome eyebrow", "WELCOME TO ZARUDERUD", (36, 28, 608, 22), 13, TourColors.Gold);
        ui.Label(card, "Welcome title", "Your little magic shop", (34, 66, 612, 55), 32, TourColors.Paper, display: true);
        welcomeIntro = ui.Label(card, "Welcome intro", "", (36, 137, 608, 66), 19, TourColors.Muted);
        // TutorialLook splits this text at the arrows to draw its stages, so a change in their
        // number must be matched by its pictures.
        ui.Label(card, "Production loop", "GATHER  →  CRAFT  →  DELIVER  →  SELL", (36, 219, 608, 35), 20, TourColors.Mint, display: true);
        welcomePromise = ui.Label(card, "Welcome promise", "", (36, 276, 608, 60), 17, TourColors.Muted);
        StartButton = builder.Button(card, "StartTutorialButton", "SHOW ME AROUND", (36, 357, 608, 54), TourColors.Mint, start);
        // Shares its place with the menu button below; Show activates just one of the two.
        welcomeSkipButton = builder.Button(
            card, "SkipTutorialButton", "BACK TO MY SHOP", (36, 425, 608, 38), TourColors.SecondaryButton, skip);
        menuButton = builder.Button(
            card, "TutorialMenuButton", "BACK TO MAIN MENU", (36, 425, 608, 38), TourColors.SecondaryButton, showMenu);
    }

    public Node Root { get; }

    public Button StartButton { get; }

    public void Show(bool shopOpen)
    {
        // Brought forward on each Show, so that siblings raised since then do not cover the card.
        Root.BringToFront();
        welcomeIntro.Text = shopOpen
            ? "Take another look around your magic shop.\nYour business keeps working while you explore."
            : "Let's look around before opening the doors.\nYour new shop waits for you to finish this short tour.";
        welcomePromise.Text = shopOpen
            ? "Replay the guide without spending gold or resetting anything.\nYour helpers, upgrades and progress stay with you."
            : "No ingredients, crafting, sales or offline income yet.\nYou choose OPEN MY SHOP at the end to begin.";
        welcomeSkipButton.SetActive(shopOpen);
        menuButton.SetActive(!shopOpen);
    }
}
