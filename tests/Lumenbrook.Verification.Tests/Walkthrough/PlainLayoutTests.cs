/*
 * Runs the station selection walkthrough on a shop whose moonlit layout is switched off. PlainShop
 * registers its own gameplay scene, sets a new open economy and presses Play, so the walkthrough
 * meets the plain layout.
 */
namespace Lumenbrook.QA.Tests;

/// <summary>The shipped screen is moonlit, so only these runs take the branches of a screen that is not.</summary>
public class PlainLayoutTests
{
    [Theory]
    [MemberData(nameof(Rehearsal.Screens), MemberType = typeof(Rehearsal))]
    public void StationCardsReadWithoutSpendingAndNeverLinger(int width, int height)
    {
        var report = new Rehearsal(width, height).OnMainMenu<PlainShop>(shop => shop.SelectStations());

        Assert.Contains("The shop counter never inherits another station's specialization action.", report.Checks);
    }

    private sealed class PlainShop : CheckFamily
    {
        public Routine SelectStations()
        {
            // Must be registered before Play is clicked, because that click loads the scene from
            // this path.
            Stage.RegisterScene(ShopSceneFlow.GameplayScenePath, () =>
            {
                var scene = LumenbrookGame.ViewScene(ShopSceneKind.Gameplay, ShopScreenKind.Gameplay, new ShopLaunch(new AccountProviders(), IsVerification: true));
                // Roots without the layout component are skipped by the null-conditional
                // assignment.
                Array.ForEach(scene, root => root.Get<ShopMoonlitGlassLayout>()?.configured = false);
                return scene;
            });
            App.Game = NewOpenEconomy();
            yield return Click("MainMenuPlayButton");
            yield return Family<StationSelectionWalkthrough>().VerifyV016NavigationAndSelection();
        }
    }
}
